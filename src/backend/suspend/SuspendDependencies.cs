/*
 * Holds the logger and signal bus as one pair, which the SuspendService constructor sets through
 * Init before the component's callbacks can use them.
 */
namespace Services.Suspend;

/// <summary>How <see cref="SuspendController"/> reaches its services.</summary>
public static class SuspendDependencies
{
    private static readonly PerRun<(ILogService Logger, ISignalBus SignalBus)> Services = new();

    public static ILogService Logger => Services.Value.Logger;

    public static ISignalBus SignalBus => Services.Value.SignalBus;

    public static void Init(ILogService logger, ISignalBus signalBus) => Services.Value = (logger, signalBus);
}
