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
        _processingLock.OnLock += () => processingView.Active = true;

        // Hiding waits for the frame's update, so that a request which follows at once causes no flicker.
        _processingLock.OnUnlock += () => _needUpdateProcessing = true;
    }

    protected override void OnStart()
    {
        var signals = BackendDependencies.SignalBus;
        signals.Subscribe<AuthSuccessSignal>(_ => WindowsService.ShowAuthSuccess());
        signals.Subscribe<AuthErrorSignal>(signal => ProcessAuthErrorAsync(signal).HandleException(EngineLog.Exception));
        signals.Subscribe<ProcessingShowSignal>(OnProcessingShow);
        signals.Subscribe<ProcessingHideSignal>(OnProcessingHide);
        signals.Subscribe<UnlinkGoogleAccountErrorSignal>(_ => _unlinkedGoogle = true);
        signals.Subscribe<SessionErrorSignal>(OnSessionError);
        signals.Subscribe<QuitApplicationSignal>(_ => QuitApplication());
        signals.Subscribe<StartupCompleteSignal>(_ => _isStartupComplete = true);
        processingView.Active = false;
    }

    protected override void OnFrame()
    {
        if (!_needUpdateProcessing)
            return;

        processingView.Active = _processingLock.IsLocked;
        _needUpdateProcessing = false;
    }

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
        _isBanned |= signal.IsBanned;
        await WindowsService.ShowAuthErrorAsync(signal.IsBanned ? "ui.auth.error.ban" : "ui.auth_error.description");
        if (_isBanned)
            QuitApplication();

        BackendDependencies.Logger.Debug("ReloadLoginIdDevice");

        // An unlink may have left the game signed out. A new failure opens this window again.
        if (_unlinkedGoogle)
            await new LoginAndroidDeviceIdCmd().ExecuteAsync();
    }
}
