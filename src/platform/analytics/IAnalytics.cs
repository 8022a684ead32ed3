namespace Quillmere.Platform;

/// <summary>Where analytics events go.</summary>
public interface IAnalytics
{
    void SetUserId(string userId);

    /// <summary>Parameters are texts and integers, and keep their order. No map is not the same as an empty one.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
