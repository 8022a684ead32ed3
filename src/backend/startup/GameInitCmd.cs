/*
 * Queues the start-up steps in the constructor and follows them through the queue's own events.
 * Each step's start clears the last request error, so an error still there at the end belongs to
 * the last step started. Success marks the player as logged in and announces the finished
 * start-up. Failure shows one window and quits, unless a signal heard on the way has already
 * brought up another window.
 */
using Services;
using Services.Backend;
using Services.Tracking;

namespace Commands.Startup;

/// <summary>Takes a fresh process to a signed-in game with its saves merged and the backend's switches applied.</summary>
public sealed class GameInitCmd : CommandQueue
{
    /// <summary>
    /// Set by the authentication error, maintenance and critical update signals, so that
    /// OnInitComplete does not put a second window over theirs.
    /// </summary>
    private bool _failureHasItsOwnWindow;

    public GameInitCmd()
    {
        var ads = ServicesProvider.Get<IAdsCommandsFactory>();
        var backend = ServicesProvider.Get<IBackendCommandsFactory>();

        AddCommand(new CheckInternetCmd(), 1);
        AddCommand(ads.GetInitAdsCmd(), 3);
        AddCommand(ads.GetShowConsentCmd(), 0.1f);
        AddCommand(new InitAppleNotificationCmd(), 0.1f);
        AddCommand(new LoginPlayFabCmd(), 10);
        AddCommand(new TrackLoginCmd(), 0.1f);
        AddCommand(backend.GetGetPlayerProfileCmd(), 3);
        // The session is claimed before the user data is read, so that another run's session check
        // meets a foreign key and holds its writes back from then on.
        AddCommand(backend.GetSaveSessionCmd(), 3);
        AddCommand(backend.GetGetTimeCmd(checkSession: false), 3);
        AddCommand(ServicesProvider.Get<ISaveCommandsFactory>().GetReadLocalSaveCmd(), 0.5f);
        AddCommand(backend.GetGetAllUserDataCmd(), 4);
        AddCommand(ServicesProvider.Get<IStoriesCommandsFactory>().GetApplyStorySavesCmd(), 1);
        AddCommand(backend.GetGetTitleDataCmd(), 3);
        AddCommand(backend.GetApplyAndRemoveBonusDataCmd(), 3);
        AddCommand(backend.GetClaimPendingPromoCodesCmd(), 0.1f);
        AddCommand(ServicesProvider.Get<IAchievementsCommandsFactory>().GetInitAchievementsCmd(), 0.1f);
        AddCommand(new TrackStartupCompleteCmd(), 0.1f);

        OnProgress += OnInitProgress;
        OnComplete += OnInitComplete;
        OnCommandStartTitle += OnCmdStartTitle;
        OnCommandCompleteTitle += OnCmdCompleteTitle;

        SignalBus.Subscribe<AuthErrorSignal>(_ => _failureHasItsOwnWindow = true);
        SignalBus.Subscribe<StatusMaintenanceSignal>(_ => _failureHasItsOwnWindow = true);
        // The |= keeps a true set earlier. An optional update leaves the flag alone, because
        // start-up goes on and a later failure still has to be explained.
        SignalBus.Subscribe<StatusNeedUpdateSignal>(signal => _failureHasItsOwnWindow |= signal.Critical);
    }

    private static BackendService Backend => BackendDependencies.BackendService;

    private static void OnCmdStartTitle(string title)
    {
        Logger.Debug($"{title} start");
        // Without this, a connection error from an earlier step that did not stop the queue would
        // be blamed for a later, unrelated failure.
        Backend.LastRequestError = null;
    }

    private static void OnCmdCompleteTitle(string title) => Logger.Debug($"{title} complete");

    private static void OnInitProgress(float progress) => SignalBus.Fire(new StartupProgressSignal(progress));

    private void OnInitComplete(bool success)
    {
        OnProgress -= OnInitProgress;
        OnComplete -= OnInitComplete;
        if (success)
        {
            AuthHelper.IsLoggedIn = true;
            BackendDependencies.BackendService.OnStartupComplete();
            SignalBus.Fire(new StartupCompleteSignal(true));
        }
        else if (!_failureHasItsOwnWindow)
        {
            ExplainAndQuitAsync().HandleExceptionToLogger();
        }
    }

    // Start-up is never tried again, so without this the loading screen would stand still for ever.
    private static async Task ExplainAndQuitAsync()
    {
        // A last ConnectionError gives the connection text, and no error or another code gives the
        // general one. A data folder that cannot be written to overrides both.
        var messageKey = StartupFailure.MessageKey(StartupFailure.CauseKey(Backend.LastRequestError));
        await ServicesProvider.Get<IWindowsService>().ShowAuthErrorAsync(messageKey);
        SignalBus.Fire(new QuitApplicationSignal());
    }
}
