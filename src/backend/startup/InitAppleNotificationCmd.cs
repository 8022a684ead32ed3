namespace Commands.Startup;

/// <summary>The place of the iOS notification set-up in the start-up; the game shows no notifications there.</summary>
public sealed class InitAppleNotificationCmd : AbstractProgressCommand
{
    public void Initialize() => NotifySuccess();

    protected override void ExecInternal() => Initialize();
}
