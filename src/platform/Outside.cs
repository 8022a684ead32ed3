namespace Quillmere.Platform;

/// <summary>
/// The outside services of this run. Each starts out as its desktop stand-in; a test may put another in its place.
/// </summary>
public sealed class Outside(OutsideSettings settings)
{
    private static readonly PerRun<Outside> Installed = new(() => new Outside(new OutsideSettings()));

    public static Outside Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public OutsideSettings Settings => settings;

    public IVibrator Vibrator { get; set; } = new NoVibrator();

    /// <summary>Makes a backend client with a session of its own, whose logins leave <see cref="Backend"/> alone.</summary>
    public Func<IBackendClient> NewBackendClient { get; set; } =
        () => new HttpBackendClient(settings.BackendAddress, settings.TitleId);

    /// <summary>The client that holds the game's session.</summary>
    public IBackendClient Backend => field ??= NewBackendClient();

    public IPlayGames PlayGames { get; set; } = new DesktopPlayGames(settings.Account);

    public IGameCenter GameCenter { get; set; } = new DesktopGameCenter(settings.Account);

    public IAdNetwork Ads { get; set; } = new DesktopAdNetwork();

    public IConsentManager Consent { get; set; } = new DesktopConsentManager(settings.AskConsent);

    public IAnalytics Analytics { get => field ??= new DesktopAnalytics(Consent as DesktopConsentManager); set; }

    public IStore Store { get; set; } = new DesktopStore();

    public ICrashReporter CrashReporter { get; set; } = new DesktopCrashReporter();

    public INotificationCenter Notifications { get; set; } = new DesktopNotificationCenter();

    public IPushMessaging Push { get; set; } = new DesktopPushMessaging();
}
