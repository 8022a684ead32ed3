/*
 * Contracts for driving notifications: one to start listening, one to schedule from a signal, and
 * one to hand over Android's channels.
 */
namespace Services.Notifications;

public interface INotificationInitializationHandler : IService
{
    void Init();
}

/// <summary>Schedules the notification that a signal asks for.</summary>
public interface INotificationHandler<in TSignal> : IService
{
    void GetSignal(TSignal signal);
}

public interface IAndroidNotificationInitializer : IService
{
    void Initialize(IReadOnlyList<AndroidNotificationChannelSettings> channelSettings);
}
