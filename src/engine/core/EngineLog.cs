/*
 * Passes messages to the current run's host and then to its listeners. A message from the main
 * thread is delivered at once; one from a worker waits in the main thread's queue, so its stack
 * trace is taken before the crossing. Without a run, the text goes only to the console.
 */
namespace Quillmere.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Plain,
    Exception,
}

public delegate void LogListener(string text, string stackTrace, LogKind kind);

/// <summary>The platform log: the host's console, and whoever listens.</summary>
public static class EngineLog
{
    private static readonly PerRun<LogListener?> Listeners = new();

    /// <summary>Raised on the main thread for every message.</summary>
    public static event LogListener MessageLogged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string text) => Write(LogKind.Plain, text);

    public static void Warning(string text) => Write(LogKind.Warning, text);

    public static void Error(string text) => Write(LogKind.Error, text);

    public static void Exception(Exception error) =>
        Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString());

    public static void Write(LogKind kind, string text) => Write(kind, text, kind == LogKind.Plain ? "" : Environment.StackTrace);

    private static void Write(LogKind kind, string text, string stackTrace)
    {
        if (Runtime.CurrentOrNone is not { } runtime)
        {
            ConsoleLog.Standard.Warn(text);
            return;
        }

        Background.OnMainThread(() =>
        {
            // For an exception, stackTrace holds error.ToString(), which already includes the type
            // and message, so the host gets that alone.
            runtime.Host.WriteLog(kind, kind == LogKind.Exception ? stackTrace : text);
            Listeners.Value?.Invoke(text, stackTrace, kind);
        });
    }
}
