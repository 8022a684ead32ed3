namespace Api;

public enum LogLevel
{
    Verbose = 1,
    Debug = 2,
    Info = 3,
    Warning = 4,
    Error = 5,
    Exception = 6,
    Assert = 7,
}

/// <summary>The game's log: one line from any number of values, to every target.</summary>
public interface ILogService : IService
{
    void Init();

    void Debug(params object?[] values);

    void Warning(params object?[] values);

    void Error(params object?[] values);

    void Exception(Exception? e, params object?[] values);

    /// <summary>An error in what a writer made rather than in the program: logged without the call stack, which says nothing to them.</summary>
    void ContentError(string text);
}

public interface ILogTarget
{
    bool IsLogLevelSupported(LogLevel level);

    void LogInternal(LogLevel level, string message);

    /// <summary>As <see cref="LogInternal"/>, for a line that no call stack would explain.</summary>
    void LogWithoutCallStack(LogLevel level, string message) => LogInternal(level, message);
}
