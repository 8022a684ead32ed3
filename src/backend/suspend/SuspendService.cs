/*
 * Follows the pause signals while the player is logged in. A pause takes effect at once, but a
 * resume first waits for the internet and then runs a session check, whose completion clears
 * IsPaused. A successful check also raises the focus event and releases those waiting for the game
 * to be active. The waiting flag and the held command keep the engine's paired focus and pause
 * signals from starting two checks at once.
 */
namespace Services.Suspend;

/// <summary>Keeps a returning game paused until it knows that no other device has taken the account meanwhile.</summary>
public sealed class SuspendService : ISuspendService
{
    private readonly ILogService _logger;
    private readonly ISignalBus _signalBus;
    private readonly IBackendCommandsFactory _backendCommands;
    private readonly IBackendService _backendService;
    private readonly IConnectionService _connectionService;
    private bool _isWaitingForInternet;
    private IProgressCommand? _getCheckSessionCmd;
    private TaskCompletionSource? _unpauseCompleteTaskSource;

    public SuspendService(
        ILogService logger, ISignalBus signalBus, IBackendCommandsFactory backendCommands, IBackendService backendService,
        IConnectionService connectionService)
    {
        (_logger, _signalBus, _backendCommands) = (logger, signalBus, backendCommands);
        (_backendService, _connectionService) = (backendService, connectionService);
        SuspendDependencies.Init(logger, signalBus);
        signalBus.Subscribe<ApplicationPauseSignal>(OnApplicationPause);
    }

    /// <summary>
    /// The argument is true on pausing and false on return, the reverse of having the focus.
    /// </summary>
    public event Action<bool>? OnApplicationChangeFocus;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Callers during a pause share one task, made for the first of them and completed by a
    /// successful check.
    /// </summary>
    public Task WaitForApplicationActive() => IsPaused ? (_unpauseCompleteTaskSource ??= new()).Task : Task.CompletedTask;

    private void OnApplicationPause(ApplicationPauseSignal signal)
    {
        if (!_backendService.IsLoggedIn)
            return;

        if (signal.PauseStatus)
            Pause();
        else if (!_isWaitingForInternet)
            ResumeAsync().HandleException(EngineLog.Exception);
    }

    private void Pause()
    {
        // Lets the next resume start a wait of its own, even if an older one is still running. The
        // first to finish starts the check, and the other stops at the null test in ResumeAsync
        // while that check runs.
        _isWaitingForInternet = false;
        _signalBus.Fire(new TimeReadySignal(false));
        IsPaused = true;
        OnApplicationChangeFocus?.Invoke(true);
    }

    private async Task ResumeAsync()
    {
        _isWaitingForInternet = true;
        await _connectionService.WaitForInternetAsync(instantShowProgress: false, minProcessingTimeMs: 0);
        _isWaitingForInternet = false;
        // The login may have ended during the wait, so it is tested again.
        if (!_backendService.IsLoggedIn)
            return;

        _logger.Debug("App is unpaused");
        if (_getCheckSessionCmd is not null)
            return;

        _getCheckSessionCmd = _backendCommands.GetCheckSessionCmd();
        // Attached before Execute, since a command may complete within that call.
        _getCheckSessionCmd.OnComplete += OnSessionChecked;
        _getCheckSessionCmd.Execute();
    }

    private void OnSessionChecked(bool success)
    {
        // Released after a backend error too, so that the next resume checks again.
        _getCheckSessionCmd = null;
        // Cleared before the event and the waiters, so that both find the game active.
        IsPaused = false;
        if (!success)
            return;

        OnApplicationChangeFocus?.Invoke(false);
        var waiting = _unpauseCompleteTaskSource;
        // SetResult may run the waiters' code at once, so the field is emptied first: a pause
        // begun there then gets a new task, not the completed one.
        _unpauseCompleteTaskSource = null;
        waiting?.SetResult();
        _logger.Debug("CheckSession success");
    }
}
