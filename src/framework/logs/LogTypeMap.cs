namespace Services.Logs;

/// <summary>Translates between the game's log levels and the engine's log kinds.</summary>
public static class LogTypeMap
{
    private static readonly (LogLevel Level, LogKind Kind)[] Table =
    [
        (LogLevel.Verbose, LogKind.Plain),
        (LogLevel.Info, LogKind.Plain),
        (LogLevel.Debug, LogKind.Plain),
        (LogLevel.Warning, LogKind.Warning),
        (LogLevel.Error, LogKind.Error),
        (LogLevel.Exception, LogKind.Exception),
        (LogLevel.Assert, LogKind.Assert),
    ];

    public static bool ContainsLogType(LogKind kind) => Table.Any(row => row.Kind == kind);

    public static LogLevel GetLogLevelByType(LogKind kind) =>
        Table.Where(row => row.Kind == kind).Select(row => row.Level).FirstOrDefault(LogLevel.Info);

    public static bool ContainsLogLevel(LogLevel level) => Table.Any(row => row.Level == level);

    /// <summary>A logged exception is already text, so it reaches the engine as an error.</summary>
    public static LogKind GetTypeByLogLevel(LogLevel level) =>
        level == LogLevel.Exception ? LogKind.Error : Table.First(row => row.Level == level).Kind;
}
