using Quillmere.Platform;

namespace Services.Notifications;

/// <summary>Follows the player's choice about notifications, and registers the device for push messages.</summary>
public abstract class AbstractNotificationHandler<T> : INotificationInitializationHandler, INotificationHandler<T>
{
    private const string Registered = "Push notifications registered successfully";

    private string _pushToken = "";
    private string _playFabId = "";

    public bool Initialized { get; protected set; }

    public bool Enabled { get; private set; }

    protected static ILogService Logger => ServicesProvider.Get<ILogService>();

    // Its device login may reach another account than the game's, so it must not replace the game's session.
    private IBackendClient Backend => field ??= Outside.Current.NewBackendClient();

    public void Init()
    {
        EngineLog.Info(GetType().Name);
        var signalBus = ServicesProvider.Get<ISignalBus>();
        signalBus.Subscribe<T>(GetSignal);
        signalBus.Subscribe<OnChangeNotificationSettings>(OnSettingsChange);
        Backend.TitleId = Outside.Current.Settings.TitleId;
        Outside.Current.Push.TokenReceived += token => Background.OnMainThread(() => OnTokenReceived(token));
        Outside.Current.Push.MessageReceived += message => Background.OnMainThread(() => OnMessageReceived(message));
    }

    public abstract void GetSignal(T signal);

    public void OnSettingsChange(OnChangeNotificationSettings signal)
    {
        Enabled = signal.Enabled;
        Logger.Debug($"Notifications enabled: {Enabled}");
        LoginToPlayFab();
    }

    protected abstract void ShowPush(PushNotification push);

    private static void OnPlayFabFail(PlayFabError error) => Logger.Error("PlayFab: api error: " + error.Report);

    private static void OnPfAndroidReg(EmptyResult result)
    {
        Logger.Debug(Registered);
        Logger.Debug("PlayFab: Push Registration Successful");
    }

    private void LoginToPlayFab()
    {
        if (Initialized && Enabled)
            Backend.Send(new LoginWithAndroidDeviceIDRequest(App.DeviceId), OnPlayFabLoginSuccess, OnPlayFabFail);
    }

    private void OnPlayFabLoginSuccess(LoginResult result)
    {
        _playFabId = result.PlayFabId;
        RegisterForPush();
    }

    private void OnTokenReceived(string token)
    {
        Logger.Debug("PlayFab: Received Registration Token: ");
        _pushToken = token;
        RegisterForPush();
    }

    private void RegisterForPush()
    {
        if (_pushToken == "" || _playFabId == "")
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
