/*
 * Registers the notification channels, then turns fire signals into scheduled local notifications
 * and incoming pushes into immediate ones. Initialize has to come first: it sets Initialized,
 * fills the set of channel ids that GetSignal checks, and calls the inherited Init, which
 * subscribes to the signals and push events. Enabled starts as false and follows the settings
 * signal, so nothing is shown or scheduled before that signal turns it on.
 */
using Quillmere.Platform;
using Services.Localization;

namespace Services.Notifications;

/// <summary>Schedules local notifications, and shows the push messages that arrive while the game runs.</summary>
public sealed class AndroidNotificationHandler
    : AbstractNotificationHandler<AndroidNotificationFireSignal>, IAndroidNotificationInitializer
{
    private readonly HashSet<string> _channels = [];

    private static INotificationCenter Center => Outside.Current.Notifications;

    public void Initialize(IReadOnlyList<AndroidNotificationChannelSettings> channelSettings)
    {
        Initialized = Center.Initialize();
        foreach (var settings in channelSettings)
        {
            // Add returns false for an id already in the set, so of two settings with the same id
            // the first one wins.
            if (Initialized && !string.IsNullOrWhiteSpace(settings.Id) && _channels.Add(settings.Id))
                Register(settings);
        }

        // Runs after the loop, so that the channels are in place before the signals are subscribed
        // to.
        Init();
    }

    public override void GetSignal(AndroidNotificationFireSignal signal)
    {
        Logger.Debug(nameof(AndroidNotificationFireSignal));
        if (!Initialized || !Enabled)
            return;

        var (id, channelId, title, text, icon) = signal.Notification;
        if (!_channels.Contains(channelId))
        {
            Logger.Exception(new InvalidOperationException($"No such android channel registered: {channelId}"));
            return;
        }

        // The keys become texts here, so a pending notification keeps the language of this moment
        // until another signal updates it.
        var notification = new Notification(
            title.Localize(), text.Localize(), signal.FireTime, TimeSpan.FromSeconds(signal.RepeatInterval), icon);
        // The fixed id ties the signal to its pending notification, which is changed in place
        // rather than sent anew.
        if (Center.GetStatus(id) == NotificationStatus.Scheduled)
            Center.Update(id, notification, channelId);
        else
            Center.Send(notification, channelId, id);
    }

    /// <summary>
    /// Title and body go out as they arrived, not as keys, and no id is given, so no pending
    /// notification is looked up.
    /// </summary>
    protected override void ShowPush(PushNotification push) => Center.Send(
        new Notification(push.Title, push.Body, Clock.DeviceNow, TimeSpan.Zero, push.Icon), GameNotifications.PushChannel);

    private static void Register(AndroidNotificationChannelSettings settings)
    {
        var channel = new NotificationChannel(settings.Id, settings.Name, settings.Description, settings.Importance)
        {
            CanBypassDnd = settings.CanBypassDnd,
            CanShowBadge = settings.CanShowBadge,
            EnableLights = settings.EnableLights,
            EnableVibration = settings.EnableVibration,
            VibrationPattern = settings.VibrationPattern,
            LockScreenVisibility = settings.LockScreenVisibility,
        };
        Center.RegisterChannel(channel);
        Logger.Debug($"{channel} was register successfully!");
    }
}
