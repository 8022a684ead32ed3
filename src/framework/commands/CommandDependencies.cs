namespace Services.Commands;

/// <summary>The services that every command can reach, though the container does not create commands.</summary>
public sealed class CommandDependencies
{
    private static readonly PerRun<(ILogService LogService, ISignalBus SignalBus)> Held = new();

    public CommandDependencies(ILogService logService, ISignalBus signalBus) => Held.Value = (logService, signalBus);

    public static ILogService LogService => Held.Value.LogService;

    public static ISignalBus SignalBus => Held.Value.SignalBus;
}
