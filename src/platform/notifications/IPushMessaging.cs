namespace Quillmere.Platform;

public sealed record PushNotification(string Title, string Body, string? Icon = null);

/// <summary>A message without a notification carries only data.</summary>
public sealed record PushMessage(PushNotification? Notification);

/// <summary>Messages from the backend to this device. The events may be raised on any thread.</summary>
public interface IPushMessaging
{
    /// <summary>Raised with the device's address once somebody listens, and again when that changes.</summary>
    event Action<string> TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
