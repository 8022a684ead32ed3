namespace Quillmere.Engine;

/// <summary>The console as a log, whose lines are lost rather than end the game where they cannot be written.</summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors)
{
    public static ConsoleLog Standard { get; } = new(Console.Out, Console.Error);

    public void Write(LogKind kind, string message) => WriteLine(kind == LogKind.Plain ? output : errors, message);

    public void Warn(string message) => WriteLine(errors, message);

    // A console redirected onto a full disk fails at every line, and the log file that reports it is on the same disk.
    private static void WriteLine(TextWriter writer, string message)
    {
        try
        {
            writer.WriteLine(message);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
        }
    }
}
