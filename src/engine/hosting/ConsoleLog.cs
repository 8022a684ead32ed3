namespace Quillmere.Engine;

/// <summary>
/// The program's console. Plain lines tell how the game goes, which is for its developers: a player's console shows only
/// warnings and errors, and the log file has everything.
/// </summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors, bool showsPlainLines = true)
{
    public static ConsoleLog Standard { get; } = new(Console.Out, Console.Error);

    /// <summary>The console of a player's build.</summary>
    public static ConsoleLog ForPlayers { get; } = new(Console.Out, Console.Error, showsPlainLines: false);

    public void Write(LogKind kind, string message)
    {
        if (kind != LogKind.Plain)
            WriteLine(errors, message);
        else if (showsPlainLines)
            WriteLine(output, message);
    }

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
