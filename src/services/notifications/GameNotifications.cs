using Quillmere.Platform;

namespace Services.Notifications;

/// <summary>The game's notifications and the channels that they come on.</summary>
public static class GameNotifications
{
    public const string PushChannel = "Push";
    public const string RewardsChannel = "Rewards";

    public static IReadOnlyList<AndroidNotificationChannelSettings> Channels { get; } =
    [
        new(PushChannel, "News", "New series and announcements", Importance.High) { CanShowBadge = true, EnableVibration = true },
        new(RewardsChannel, "Rewards", "Free apples are ready", Importance.Default) { CanShowBadge = true },
    ];

    /// <summary>All the free-apple adverts can be watched again.</summary>
    public static AndroidNotificationSettings AppleAdsReady { get; } =
        new(1, RewardsChannel, "ui.reminder.apples.title", "ui.reminder.apples.text", "apple");
}
