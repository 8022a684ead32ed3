/*
 * Passes exceptions, custom keys and the player's id to the crash reporter once its dependencies
 * are in order. Init starts that check, and OnDependenciesChecked, back on the main thread, starts
 * the reporter, runs the caller's callback and begins to listen to the engine's log. Until the
 * check has passed, ReadyReporter is null and calls through it do nothing.
 */
using Quillmere.Platform;

namespace Services.Crash;

/// <summary>Starts crash reporting, and from then on copies the engine's errors into it under the player's id.</summary>
public sealed class FirebaseCrashlytics : ICrashlyticsService
{
    private readonly ILogService _logger;
    private bool _isInitialized;

    public FirebaseCrashlytics(ILogService logger, ISignalBus signalBus)
    {
        _logger = logger;
        signalBus.Subscribe<UserIdReadySignal>(OnUserIDSignal);
    }

    private static ICrashReporter Reporter => Outside.Current.CrashReporter;

    private ICrashReporter? ReadyReporter => _isInitialized ? Reporter : null;

    public void Init(Action? onInitialized) =>
        Reporter.CheckAndFixDependencies(status => Background.OnMainThread(() => OnDependenciesChecked(status, onInitialized)));

    public void LogException(Exception ex) => ReadyReporter?.LogException(ex);

    public void SetKeyValue(string key, string value) => ReadyReporter?.SetCustomKey(key, value);

    /// <summary>
    /// May use Reporter directly, because it is subscribed only after the reporter has started.
    /// </summary>
    private static void OnEngineMessage(string text, string stackTrace, LogKind kind)
    {
        if (kind is LogKind.Error or LogKind.Exception)
            Reporter.Log($"{text}\n{Environment.StackTrace}\n");
    }

    private void OnDependenciesChecked(DependencyStatus status, Action? onInitialized)
    {
        Reporter.DebugLogEnabled = true;
        _isInitialized = status == DependencyStatus.Available;
        if (!_isInitialized)
        {
            _logger.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        Reporter.Start();
        // The reporter runs and ReadyReporter is set by now, so the callback can already set keys
        // and log exceptions.
        onInitialized?.Invoke();
        EngineLog.MessageLogged += OnEngineMessage;
    }

    private void OnUserIDSignal(UserIdReadySignal signal) => ReadyReporter?.SetUserId(signal.UserId);
}
