using Commands.Startup;
using Services.Backend;
using Services.Utils;

namespace Components;

/// <summary>Owns the processing overlay, and turns the sign-in, session and quit signals into what the player sees.</summary>
public sealed class AuthView : Component
{
    public SceneObject processingView = null!;

    private readonly LockContainer _processingLock = new();
    private bool _needUpdateProcessing;
    private bool _isStartupComplete;
    private bool _unlinkedGoogle;
    private bool _isBanned;

    private static IWindowsService WindowsService => BackendDependencies.WindowsService;

    public void QuitApplication() => App.Quit();

    protected override void OnCreate()
    {
        _processingLock.OnLock += OnProcessingLock;
        _processingLock.OnUnlock += OnProcessingUnlock;
    }

    protected override void OnStart()
    {
        var signals = BackendDependencies.SignalBus;
        signals.Subscribe<AuthSuccessSignal>(OnAuthSuccess);
        signals.Subscribe<AuthErrorSignal>(OnAuthError);
        signals.Subscribe<ProcessingShowSignal>(OnProcessingShow);
        signals.Subscribe<ProcessingHideSignal>(OnProcessingHide);
        signals.Subscribe<UnlinkGoogleAccountErrorSignal>(OnUnlinkGoogleAccount);
        signals.Subscribe<SessionErrorSignal>(OnSessionError);
        signals.Subscribe<QuitApplicationSignal>(OnQuitApplication);
        signals.Subscribe<StartupCompleteSignal>(OnStartupComplete);
        processingView.Active = false;
    }

    protected override void OnFrame()
    {
        if (!_needUpdateProcessing)
            return;

        processingView.Active = _processingLock.IsLocked;
        _needUpdateProcessing = false;
    }

    private static void OnAuthSuccess(AuthSuccessSignal signal) => WindowsService.ShowAuthSuccess();

    private void OnAuthError(AuthErrorSignal signal) => ProcessAuthErrorAsync(signal).HandleException(EngineLog.Exception);

    private void OnUnlinkGoogleAccount(UnlinkGoogleAccountErrorSignal signal) => _unlinkedGoogle = true;

    private void OnQuitApplication(QuitApplicationSignal signal) => QuitApplication();

    private void OnStartupComplete(StartupCompleteSignal signal) => _isStartupComplete = true;

    private void OnProcessingLock() => processingView.Active = true;

    // Hiding waits for the frame's update, so that a request which follows at once causes no flicker.
    private void OnProcessingUnlock() => _needUpdateProcessing = true;

    private void OnProcessingShow(ProcessingShowSignal signal)
    {
        if (_isStartupComplete || signal.Force)
            _processingLock.Lock(signal.Requester);
    }

    private void OnProcessingHide(ProcessingHideSignal signal)
    {
        if (_isStartupComplete || signal.Force)
            _processingLock.Unlock(signal.Requester);
    }

    private void OnSessionError(SessionErrorSignal signal)
    {
        _processingLock.ForceUnlock();
        WindowsService.ShowDualEntry(signal.ReasonKey);
    }

    private async Task ProcessAuthErrorAsync(AuthErrorSignal signal)
    {
        // Every request of a banned player is refused, and the first window already ends the run.
        if (_isBanned && signal.IsBanned)
            return;

        _isBanned |= signal.IsBanned;
        await WindowsService.ShowAuthErrorAsync(signal.IsBanned ? "ui.auth.error.ban"
            : _isStartupComplete ? "ui.auth_error.description"
            : StartupFailure.MessageKey("ui.auth_error.description"));

        // Start-up is never tried again, so after its sign-in has failed only a frozen loading screen is left.
        if (_isBanned || !_isStartupComplete)
            QuitApplication();

        BackendDependencies.Logger.Debug("ReloadLoginIdDevice");

        // An unlink may have left the game signed out. A new failure opens this window again.
        if (_unlinkedGoogle)
            await new LoginAndroidDeviceIdCmd().ExecuteAsync();
    }
}
