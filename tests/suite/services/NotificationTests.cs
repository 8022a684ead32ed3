/*
 * Exercises the reminder and push services through bus signals, with desktop doubles for the
 * device and a tap on the backend traffic. The constructor starts the services against a server
 * owned by the test, then attaches the tap, whose Sent list shows what reached the backend. Tests
 * set up accounts and doubles first, call Initialize, and then use Enable and Remind to fire the
 * signals the services react to. Time passes only when a test moves the host's clock or lets the
 * game run, so results are read after such a wait.
 */
using Quillmere.Platform;
using Services.Notifications;

namespace Quillmere.Tests;

public sealed class NotificationTests : ServicesTest
{
    private const string Reminder = "The apples are ripe";
    private const string Registered = "Push notifications registered successfully";

    private readonly BackendTap _backend = new();

    public NotificationTests()
    {
        // Start has to run before Outside is first read, because that getter would otherwise start
        // a sandbox with default settings, and the tap would then sit on an Outside that the later
        // Start replaces.
        Start(outside: new OutsideSettings { BackendAddress = Own(new World()).Server.Address });
        _backend.Attach(Outside);
    }

    /// <summary>
    /// The first read is kept, so the property still gives the desktop center after a test puts a
    /// ThreadWitness in Outside.Notifications. A fresh cast at that point would throw.
    /// </summary>
    private DesktopNotificationCenter Center { get => field ??= (DesktopNotificationCenter)Outside.Notifications; }

    private DesktopPushMessaging Push => (DesktopPushMessaging)Outside.Push;

    [Fact]
    public void A_later_request_moves_the_one_reminder_which_shows_when_it_is_due()
    {
        Initialize();
        // Notifications are not enabled yet, so this request must be dropped and not kept for
        // later.
        Remind(inMinutes: 1);
        Assert.Empty(Center.Scheduled);

        Enable(true);
        Remind(inMinutes: 1);
        // Had the one-minute request survived this one, its banner would show in the 59-minute
        // step below. The single banner comes at 59 + 1 = 60 minutes.
        Remind(inMinutes: 60);
        Assert.False(ShowsAfter(minutes: 59));
        Assert.True(ShowsAfter(minutes: 1));

        // A reminder without a repeat interval is spent once shown, so ten more hours bring
        // nothing.
        Assert.False(ShowsAfter(minutes: 600));
        Remind(inMinutes: 0, repeatSeconds: 3600);
        // The tuple is evaluated from left to right and each call moves the clock on: due at 0
        // minutes, silent at 30, and shown again at 60, which is the 3600-second interval.
        Assert.Equal((true, false, true), (ShowsAfter(minutes: 0), ShowsAfter(minutes: 30), ShowsAfter(minutes: 30)));
    }

    /// <summary>
    /// The reminder is due after 60 minutes. At 30 minutes it is still ahead and the next run finds
    /// one entry; at 90 it is past due and the next run drops it.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(90, 0)]
    public void The_schedule_outlives_the_run_but_for_what_fell_due_meanwhile(int minutesAway, int pending)
    {
        Initialize();
        Enable(true);
        Remind(inMinutes: 60);
        Game.Host.LocalNow += TimeSpan.FromMinutes(minutesAway);

        // A second center stands for the next launch: it shares no memory with the first and can
        // know the reminder only from what was stored.
        var nextRun = new DesktopNotificationCenter();
        nextRun.Initialize();

        Assert.Equal(pending, nextRun.Scheduled.Count());
    }

    /// <summary>
    /// The first text is JSON that breaks off. The second parses, but holds a null entry and one
    /// whose channel and notification are null, so checking the syntax alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("""[null,{"id":1,"channelId":null,"notification":null}]""")]
    public void A_damaged_schedule_is_started_afresh(string file)
    {
        // The file must be in place before Center.Initialize, which is what reads it.
        Game.Folder.Write(DesktopNotificationCenter.FileName, file);

        Assert.True(Center.Initialize());

        Assert.Empty(Center.Scheduled);
    }

    [Fact]
    public void Blank_and_repeated_channels_are_skipped_and_an_unknown_one_is_an_error()
    {
        // Of these three channels the blank one and the second "A" are skipped, which leaves one
        // registration in the log. The list also lacks "Rewards", the channel the reminder asks
        // for, so that request ends as one error and schedules nothing.
        Initialize([new(" ", "", "", Importance.Low), new("A", "", "", Importance.Low), new("A", "", "", Importance.High)]);
        Enable(true);

        Remind(inMinutes: 1);

        Assert.Single(Game.Host.Log, line => line.Message.Contains("was register successfully!"));
        Assert.Contains("No such android channel registered: Rewards", Assert.Single(Game.Errors));
        Assert.Empty(Center.Scheduled);
    }

    /// <summary>
    /// A message shows only if the center is available and the player has enabled notifications.
    /// With either missing, no banner appears, nothing is sent to the center and the device is not
    /// registered for push.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_push_message_from_another_thread_shows_as_it_came_if_it_may(bool available, bool enabled, bool shows)
    {
        Send(new LoginWithAndroidDeviceIDRequest(App.DeviceId) { CreateAccount = true });
        Center.IsAvailable = available;
        // The witness wraps the desktop center and must replace it before Initialize, or calls
        // made during set-up would go unnoticed.
        var witness = new ThreadWitness(Center);
        Outside.Notifications = witness;
        Initialize();
        Enable(enabled);

        // A message without a notification part must be passed over quietly; the texts checked
        // below come from the second message alone.
        Push.Deliver(new PushMessage(null));
        // The title has the form of a text key and the body holds markup, so a service that
        // translated or stripped them would change what is on screen.
        Push.Deliver(new PushMessage(new("ui.ok.caps", "<i>New</i> series")));
        Game.Wait(1);

        Assert.Equal(shows ? ["ui.ok.caps", "<i>New</i> series"] : [], Game.Texts);
        var isRegistered = _backend.Sent.OfType<AndroidDevicePushNotificationRegistrationRequest>().Any();
        // The last value is false in each case: even when the message shows, the center may be
        // called from the game's main thread only.
        Assert.Equal((shows, shows, false), (isRegistered, witness.Sent > 0, witness.CalledOffMainThread));
    }

    /// <summary>
    /// With 0 seconds the push token is there at once; with 2 it comes late, so the services must
    /// cope with either order of token and sign-in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Push_is_registered_to_the_account_reached_through_game_services_whichever_answer_comes_first(float tokenSeconds)
    {
        Send(new LoginWithGoogleAccountRequest("reader") { CreateAccount = true });
        // The entry marks this account, so that the last assertion can tell whether the session
        // still belongs to it.
        Send(new UpdateUserDataRequest(new Dictionary<string, string?> { ["owner"] = "reader" }));
        Push.Conduct.DelaySeconds = tokenSeconds;
        Initialize();

        Enable(true);
        // The first registration must be finished before the token changes; otherwise the two
        // could merge and the count of 2 would depend on timing.
        Game.WaitUntil(() => Game.Logged(Registered));
        Push.RefreshToken("fresh-token");
        Game.Wait(3);

        var tokens = _backend.Sent.OfType<AndroidDevicePushNotificationRegistrationRequest>()
            .Select(sent => sent.DeviceToken).ToList();
        Assert.Equal((2, "fresh-token"), (tokens.Count, tokens[1]));
        // Game.Logged is the predicate here: no token that was sent may turn up in the log.
        Assert.DoesNotContain(tokens, Game.Logged);
        Assert.Empty(Game.Errors);
        // A sign-in by device id would move the session to another account, and "owner" would no
        // longer be found there.
        Assert.DoesNotContain(_backend.Sent, sent => sent is LoginWithAndroidDeviceIDRequest);
        Assert.Contains("owner", Send(new GetUserDataRequest()).Data!.Keys);
    }

    [Fact]
    public void Push_waits_for_the_games_sign_in_and_follows_it_to_another_account()
    {
        Initialize();
        Enable(true);
        Game.Wait(3);
        // Three seconds without a request show that push does not sign in by itself while no
        // account is known.
        Assert.Empty(_backend.Sent);

        Send(new LoginWithGoogleAccountRequest("reader") { CreateAccount = true });
        // The backend session is changed first and the user id second, because the new id is what
        // tells push to register. Each of the two accounts gets one registration.
        Get<IUserIdProvider>().SetUserId("reader's");
        Send(new LoginWithAndroidDeviceIDRequest(App.DeviceId) { CreateAccount = true });
        Get<IUserIdProvider>().SetUserId("device's");
        Game.Wait(3);

        Assert.Equal(2, _backend.Sent.OfType<AndroidDevicePushNotificationRegistrationRequest>().Count());
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_refused_registration_is_not_logged_as_a_success()
    {
        Send(new LoginWithAndroidDeviceIDRequest(App.DeviceId) { CreateAccount = true });
        // The refusal is armed before Enable, which sets off the registration it is meant for.
        _backend.FailNext<AndroidDevicePushNotificationRegistrationRequest>();
        Initialize();

        Enable(true);

        // Waiting for the error line proves that the answer has arrived; without it the check for
        // a missing success line could pass too early.
        Game.WaitUntil(() => Game.Logged("PlayFab: api error: "));
        Assert.False(Game.Logged(Registered));
    }

    private void Initialize(IReadOnlyList<AndroidNotificationChannelSettings>? channels = null) =>
        Get<IAndroidNotificationInitializer>().Initialize(channels ?? GameNotifications.Channels);

    private void Enable(bool enabled) => Bus.Fire(new OnChangeNotificationSettings(enabled));

    /// <summary>
    /// The due time is counted from the device's clock at the moment of the call, so later clock
    /// moves bring it nearer.
    /// </summary>
    private void Remind(int inMinutes, long repeatSeconds = 0) => Bus.Fire(
        new AndroidNotificationFireSignal(GameNotifications.AppleAdsReady, Clock.DeviceNow.AddMinutes(inMinutes), repeatSeconds));

    /// <summary>Moves the device's clock, looks for the banner, and waits until it has gone.</summary>
    private bool ShowsAfter(int minutes)
    {
        Game.Host.LocalNow += TimeSpan.FromMinutes(minutes);
        Game.Wait(0.5f);
        var shows = Game.Sees(Reminder);
        // The banner must be gone before returning, or the next call would see the same one and
        // count it twice.
        Game.WaitUntil(() => !Game.Sees(Reminder));
        return shows;
    }

    /// <summary>
    /// Turns the backend's two callbacks into a task and runs the game until it ends. An error
    /// answer surfaces in the test as an IOException carrying the report.
    /// </summary>
    private TResult Send<TResult>(IBackendRequest<TResult> request) where TResult : class
    {
        var answer = new TaskCompletionSource<TResult>();
        Outside.Backend.Send(request, answer.SetResult, error => answer.SetException(new IOException(error.Report)));
        return Game.WaitFor(answer.Task);
    }

    /// <summary>Notes whether the device's notifications were ever touched from another thread than the game's.</summary>
    private sealed class ThreadWitness(INotificationCenter center) : INotificationCenter
    {
        public int Sent { get; private set; }

        public bool CalledOffMainThread { get; private set; }

        public bool Initialize() => Note(center.Initialize);

        public void RegisterChannel(NotificationChannel channel) => Note(() => center.RegisterChannel(channel));

        public NotificationStatus GetStatus(int id) => Note(() => center.GetStatus(id));

        public void Update(int id, Notification notification, string channelId) =>
            Note(() => center.Update(id, notification, channelId));

        public void Send(Notification notification, string channelId, int? id = null)
        {
            Sent++;
            Note(() => center.Send(notification, channelId, id));
        }

        /// <summary>
        /// Lets calls without a result share the thread check below, by returning a dummy 0.
        /// </summary>
        private void Note(Action call) => Note(() =>
        {
            call();
            return 0;
        });

        private TResult Note<TResult>(Func<TResult> call)
        {
            // The flag is only ever raised, so one call from a wrong thread stays visible however
            // many correct ones follow.
            CalledOffMainThread |= !Background.IsMainThread;
            return call();
        }
    }
}
