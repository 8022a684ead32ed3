namespace Services.Notifications;

/// <summary>Asks for a local notification.</summary>
/// <param name="FireTime">By the device's own clock.</param>
/// <param name="RepeatInterval">Seconds; 0 for once.</param>
public sealed record AndroidNotificationFireSignal(
    AndroidNotificationSettings Notification, DateTime FireTime, long RepeatInterval);

/// <summary>Whether the player wants notifications.</summary>
public sealed record OnChangeNotificationSettings(bool Enabled);
