namespace Quillmere.Platform;

/// <summary>Writes events to a file in the data folder, unless the player's consent is needed and missing.</summary>
public sealed class DesktopAnalytics(DesktopConsentManager? consent) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLines _file = new(FileName);
    private string? _userId;

    public void SetUserId(string userId) => _userId = userId;

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (consent is not { AllowsStatistics: false })
            _file.Append(new { time = Clock.MonotonicUtcNow, user = _userId, name = eventName, parameters });
    }
}
