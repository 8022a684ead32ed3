namespace Services.Logs;

public interface IEngineLogger
{
    /// <summary>Reports a failure of logging itself, as a plain message.</summary>
    void LogError(string message);

    void Log(LogKind kind, string message);
}

/// <summary>A log target's way to the engine log.</summary>
public sealed class EngineLogger : IEngineLogger
{
    public void LogError(string message) => EngineLog.Info(message);

    public void Log(LogKind kind, string message) => EngineLog.Write(kind, message);
}
