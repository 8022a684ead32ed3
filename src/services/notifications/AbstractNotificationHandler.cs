using Quillmere.Platform;

namespace Services.Notifications;

/// <summary>Follows the player's choice about notifications, and registers the device for push messages.</summary>
public abstract class AbstractNotificationHandler<T> : INotificationInitializationHandler, INotificationHandler<T>
{
    private const string Registered = "Push notifications registered successfully";

    private string _pushToken = "";

    public bool Initialized { get; protected set; }

    public bool Enabled { get; private set; }

    protected static ILogService Logger => ServicesProvider.Get<ILogService>();

    // The game's own session: the device is registered to the account the game is signed in to, however it reached it. A
    // device login of its own would find no account where game services had reached it.
    private static IBackendClient Backend => Outside.Current.Backend;

    public void Init()
    {
        EngineLog.Info(GetType().Name);
        var signalBus = ServicesProvider.Get<ISignalBus>();
        signalBus.Subscribe<T>(GetSignal);
        signalBus.Subscribe<OnChangeNotificationSettings>(OnSettingsChange);
        signalBus.Subscribe<UserIdReadySignal>(_ => RegisterForPush());
        Outside.Current.Push.TokenReceived += token => Background.OnMainThread(() => OnTokenReceived(token));
        Outside.Current.Push.MessageReceived += message => Background.OnMainThread(() => OnMessageReceived(message));
    }

    public abstract void GetSignal(T signal);

    public void OnSettingsChange(OnChangeNotificationSettings signal)
    {
        Enabled = signal.Enabled;
        Logger.Debug($"Notifications enabled: {Enabled}");
        RegisterForPush();
    }

    protected abstract void ShowPush(PushNotification push);

    private static void OnPlayFabFail(PlayFabError error) => Logger.Error("PlayFab: api error: " + error.Report);

    private static void OnPfAndroidReg(EmptyResult result)
    {
        Logger.Debug(Registered);
        Logger.Debug("PlayFab: Push Registration Successful");
    }

    private void OnTokenReceived(string token)
    {
        Logger.Debug("PlayFab: Received Registration Token: ");
        _pushToken = token;
        RegisterForPush();
    }

    /// <summary>Once the game is signed in, and again with each new token or account, while notifications may show.</summary>
    private void RegisterForPush()
    {
        if (!Initialized || !Enabled || _pushToken == "" || !Backend.IsClientLoggedIn)
            return;
        var request = new AndroidDevicePushNotificationRegistrationRequest(_pushToken, true, Registered);
        Backend.Send(request, OnPfAndroidReg, OnPlayFabFail);
    }

    private void OnMessageReceived(PushMessage message)
    {
        if (Initialized && Enabled && message.Notification is { } push)
            ShowPush(push);
    }
}
