namespace Services.Suspend;

/// <summary>Turns the engine's focus and pause callbacks, which reach only started components, into signals.</summary>
public sealed class SuspendController : Component
{
    protected override void OnFocusChanged(bool focused) => Announce(!focused, $"hasFocus: {focused}");

    protected override void OnPauseChanged(bool paused) => Announce(paused, $"pauseStatus: {paused}");

    private static void Announce(bool paused, string logLine)
    {
        SuspendDependencies.SignalBus.Fire(new ApplicationPauseSignal(paused));
        SuspendDependencies.Logger.Debug(logLine);
    }
}
