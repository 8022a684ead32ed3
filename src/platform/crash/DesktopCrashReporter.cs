namespace Quillmere.Platform;

/// <summary>Writes crash lines to a file in the data folder, each with the user and the custom keys of its moment.</summary>
public sealed class DesktopCrashReporter : ICrashReporter
{
    public const string FileName = "crashes.jsonl";

    private readonly JsonLines _file = new(FileName);
    private readonly Dictionary<string, string> _keys = [];
    private string? _userId;
    private bool _isStarted;

    public Conduct Conduct { get; } = new() { AnswersOnWorker = true };

    public bool DebugLogEnabled { get; set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> onChecked) =>
        Conduct.Answer(() => onChecked(Conduct.Fails ? DependencyStatus.UnavailableOther : DependencyStatus.Available));

    public void Start() => _isStarted = true;

    public void Log(string line) => Write("log", line);

    public void LogException(Exception exception) => Write("exception", exception.ToString());

    public void SetUserId(string userId) => _userId = userId;

    public void SetCustomKey(string key, string value) => _keys[key] = value;

    private void Write(string kind, string text)
    {
        if (!_isStarted)
            return;

        try
        {
            _file.Append(new { time = Clock.MonotonicUtcNow, user = _userId, kind, text, keys = _keys });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Logged as an error, this would come straight back here.
            if (DebugLogEnabled)
                EngineLog.Info($"A crash line was lost: {error.Message}");
        }
    }
}
