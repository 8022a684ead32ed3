namespace Api;

/// <summary>Crash reporting. What is reported before it is ready is dropped.</summary>
public interface ICrashlyticsService : IService
{
    void Init(Action? onInitialized);

    void LogException(Exception ex);

    void SetKeyValue(string key, string value);
}
