namespace Quillmere.Platform;

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>Where crash reports go.</summary>
public interface ICrashReporter
{
    bool DebugLogEnabled { get; set; }

    /// <summary>Answers later, on any thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onChecked);

    /// <summary>Starts reporting, once the dependencies are known to be there.</summary>
    void Start();

    void Log(string line);

    void LogException(Exception exception);

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}
