/*
 * Forwards each message to the engine log under the kind that LogTypeMap gives for its level.
 */
namespace Services.Logs;

/// <summary>Writes the game's log to the engine's.</summary>
public sealed class LogConsoleTarget : ILogTarget
{
    private readonly EngineLogger _logger = new();

    public bool IsLogLevelSupported(LogLevel level) => true;

    public void LogInternal(LogLevel level, string message)
    {
        // Tested first because GetTypeByLogLevel throws for a level without a row in the table.
        if (LogTypeMap.ContainsLogLevel(level))
            _logger.Log(LogTypeMap.GetTypeByLogLevel(level), message);
        else
            _logger.LogError($"Try log to Console with unsupported level {level}, message: {message}");
    }
}
