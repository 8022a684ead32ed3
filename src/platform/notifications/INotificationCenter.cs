namespace Quillmere.Platform;

public enum Importance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

public enum NotificationStatus
{
    Unknown = 0,
    Scheduled = 1,
}

public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance)
{
    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public IReadOnlyList<long> VibrationPattern { get; init; } = [];

    public LockScreenVisibility LockScreenVisibility { get; init; }

    public override string ToString() => $"Channel {Id}";
}

/// <param name="FireTime">By the device's own clock.</param>
/// <param name="RepeatInterval">Zero for a notification that comes once.</param>
public sealed record Notification(string Title, string Text, DateTime FireTime, TimeSpan RepeatInterval, string? SmallIcon);

/// <summary>The device's local notifications.</summary>
public interface INotificationCenter
{
    /// <summary>Answers whether the device has them.</summary>
    bool Initialize();

    void RegisterChannel(NotificationChannel channel);

    NotificationStatus GetStatus(int id);

    void Update(int id, Notification notification, string channelId);

    /// <summary>Without an id the notification cannot be found again.</summary>
    void Send(Notification notification, string channelId, int? id = null);
}
