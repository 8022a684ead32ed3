/*
 * Joins the given values into one line and hands it to each target that supports the level.
 * Messages raised by the engine log come in through HandleEngineLog and take the same path,
 * without the console target. The _isSending flag links the two directions: it is set while
 * targets write, so engine messages caused by that writing are not sent round again.
 */
using System.Text;

namespace Services.Logs;

/// <summary>Turns values into log lines for every target, and copies the engine's own messages to all but the console.</summary>
public sealed class LogService : ILogService
{
    private const string StackTraceMarker = "\nstackTrace: ";

    private readonly IReadOnlyList<ILogTarget> _targets;
    private bool _isSending;

    public LogService(IEnumerable<ILogTarget> targets)
    {
        _targets = [.. targets];
        EngineLog.MessageLogged += HandleEngineLog;
    }

    public void Init()
    {
    }

    public void Debug(params object?[] values) => SendMessage(LogLevel.Debug, values, _targets);

    public void Warning(params object?[] values) => SendMessage(LogLevel.Warning, values, _targets);

    public void Error(params object?[] values) => SendMessage(LogLevel.Error, values, _targets);

    public void ContentError(string text) => SendMessage(LogLevel.Error, [text], _targets, withCallStack: false);

    public void Exception(Exception? e, params object?[] values)
    {
        try
        {
            // Building the line calls the exception's ToString, which can itself throw. The catch
            // then logs a report, with Describe falling back to the type name.
            SendMessage(LogLevel.Exception, [.. values, e], _targets);
        }
        catch (Exception failure)
        {
            var report = $"Exception while getting stack trace of an exception: {failure.GetType().Name} {failure.Message}\n";
            Error(e is null ? [report] : [report, Describe(e)]);
        }
    }

    // The exception's own text may be the very thing that failed.
    private static string Describe(Exception e)
    {
        try
        {
            return e.ToString();
        }
        catch (Exception)
        {
            return e.GetType().Name;
        }
    }

    /// <summary>
    /// Values are separated by a space, which also ends the line: Error with "disk" and null gives
    /// "[Error] disk null ".
    /// </summary>
    private static string CreateLogMessageByType(LogLevel level, object?[]? values)
    {
        var line = new StringBuilder($"[{level}] ");

        // A lone null argument arrives as the array itself.
        foreach (var value in values ?? [null])
            line.Append(value ?? "null").Append(' ');
        return line.ToString();
    }

    private void HandleEngineLog(string text, string stackTrace, LogKind kind)
    {
        if (_isSending || !LogTypeMap.ContainsLogType(kind))
            return;

        object[] values = kind == LogKind.Plain ? [text] : [text, StackTraceMarker + stackTrace];
        // The console target would write the message back to the engine log it came from. A plain
        // message goes out as Verbose, the first table row of its kind.
        SendMessage(LogTypeMap.GetLogLevelByType(kind), values, _targets.Where(target => target is not LogConsoleTarget));
    }

    private void SendMessage(LogLevel level, object?[] values, IEnumerable<ILogTarget> targets, bool withCallStack = true)
    {
        _isSending = true;
        try
        {
            var line = CreateLogMessageByType(level, values);
            foreach (var target in targets.Where(target => target.IsLogLevelSupported(level)))
            {
                if (withCallStack)
                    target.LogInternal(level, line);
                else
                    target.LogWithoutCallStack(level, line);
            }
        }
        finally
        {
            // Reset even when a value or target throws; otherwise engine messages would be ignored
            // until another send ended.
            _isSending = false;
        }
    }
}
