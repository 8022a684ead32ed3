/*
 * Gives ReadLocalSaveCmd and other save code the services without a constructor argument. Init
 * must run before such a command executes.
 */
namespace Services.Save;

/// <summary>The services that the save's records and commands can reach.</summary>
public static class SaveDependencies
{
    /// <summary>
    /// One tuple holds all three services, so Init replaces them together.
    /// </summary>
    private static readonly PerRun<(ISaveService SaveService, ILogService LogService, ISignalBus SignalBus)> Held = new();

    public static ISaveService SaveService => Held.Value.SaveService;

    public static ILogService LogService => Held.Value.LogService;

    public static ISignalBus SignalBus => Held.Value.SignalBus;

    public static void Init(ISaveService saveService, ILogService logService, ISignalBus signalBus) =>
        Held.Value = (saveService, logService, signalBus);
}
