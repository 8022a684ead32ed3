/*
 * Shares four services with the achievement models, so that their constructors need only a config.
 * The constructor of AchievementsService fills them in, and the models read them from their own
 * Init onwards.
 */
namespace Services.Achievements;

/// <summary>The services that the achievement models and their command can reach.</summary>
public static class AchievementsDependencies
{
    private static readonly PerRun<
        (IAchievementsService Service, ISaveService Save, ISignalBus Bus, IBackendCommandsFactory Backend)> Held = new();

    public static IAchievementsService AchievementsService => Held.Value.Service;

    public static ISaveService SaveService => Held.Value.Save;

    public static ISignalBus SignalBus => Held.Value.Bus;

    public static IBackendCommandsFactory BackendCommandsFactory => Held.Value.Backend;

    /// <summary>
    /// Sets all four together, replacing any earlier set.
    /// </summary>
    public static void Init(IAchievementsService service, ISaveService save, ISignalBus bus, IBackendCommandsFactory backend) =>
        Held.Value = (service, save, bus, backend);
}
