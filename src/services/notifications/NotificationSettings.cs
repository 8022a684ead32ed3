using Quillmere.Platform;

namespace Services.Notifications;

/// <summary>One channel of notifications, which the player can mute on its own in the system's settings.</summary>
public sealed record AndroidNotificationChannelSettings(string Id, string Name, string Description, Importance Importance)
{
    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public IReadOnlyList<long> VibrationPattern { get; init; } = [];

    public LockScreenVisibility LockScreenVisibility { get; init; }
}

/// <summary>One kind of local notification, of which at most one is pending. The title and the text are keys.</summary>
public sealed record AndroidNotificationSettings(
    int ExplicitID, string Notification_Channel_Id, string Title, string Text, string SmallIcon);

[Flags]
public enum PresentationOption
{
    None = 0,
    Badge = 1,
    Sound = 2,
    Alert = 4,
}

/// <summary>One kind of local notification as iOS describes it.</summary>
public sealed record IosNotificationSettings(
    string Identifier, string Title, string Body, string Subtitle, bool ShowInForeground,
    PresentationOption ForegroundPresentationOption, string CategoryIdentifier, string ThreadIdentifier);
