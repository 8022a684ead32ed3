/*
 * Holds seven services in static slots, so that objects made with a plain "new" can reach them
 * without taking them as constructor arguments. The StoriesService constructor fills every slot at
 * once through Init and passes itself as the first service. That has to happen before a StoryModel
 * is built, because the model's constructor already subscribes through SignalBus.
 * StoryResourceProvider and PreloadStoryCmd read their services here at the moment of use.
 */
namespace Services.Stories;

/// <summary>The services that story models, providers and commands reach without the container.</summary>
public static class StoriesDependencies
{
    /// <summary>
    /// Each property goes to its slot on every read, so a caller that keeps no copy of its own gets
    /// the value set last.
    /// </summary>
    private static readonly PerRun<IStoriesService> StoriesServiceSlot = new();
    private static readonly PerRun<ISignalBus> SignalBusSlot = new();
    private static readonly PerRun<ISaveService> SaveServiceSlot = new();
    private static readonly PerRun<IAddressableService> AddressableServiceSlot = new();
    private static readonly PerRun<IAddressableCommandsFactory> AddressableCommandsSlot = new();
    private static readonly PerRun<ILocalizationService> LocalizationServiceSlot = new();
    private static readonly PerRun<ILocalizationCommandsFactory> LocalizationCommandsSlot = new();

    public static IStoriesService StoriesService
    {
        get => StoriesServiceSlot.Value;
        set => StoriesServiceSlot.Value = value;
    }

    public static ISignalBus SignalBus
    {
        get => SignalBusSlot.Value;
        set => SignalBusSlot.Value = value;
    }

    public static ISaveService SaveService
    {
        get => SaveServiceSlot.Value;
        set => SaveServiceSlot.Value = value;
    }

    public static IAddressableService AddressableService
    {
        get => AddressableServiceSlot.Value;
        set => AddressableServiceSlot.Value = value;
    }

    public static IAddressableCommandsFactory AddressableCommands
    {
        get => AddressableCommandsSlot.Value;
        set => AddressableCommandsSlot.Value = value;
    }

    public static ILocalizationService LocalizationService
    {
        get => LocalizationServiceSlot.Value;
        set => LocalizationServiceSlot.Value = value;
    }

    public static ILocalizationCommandsFactory LocalizationCommands
    {
        get => LocalizationCommandsSlot.Value;
        set => LocalizationCommandsSlot.Value = value;
    }

    /// <summary>
    /// Runs inside the StoriesService constructor, so storiesService is stored while its catalogue
    /// is still empty. Code that looks a story up through StoriesService finds none until
    /// StoriesService.Init has added the models.
    /// </summary>
    public static void Init(
        IStoriesService storiesService,
        ISignalBus signalBus,
        ISaveService saveService,
        IAddressableService addressableService,
        IAddressableCommandsFactory addressableCommands,
        ILocalizationService localizationService,
        ILocalizationCommandsFactory localizationCommands)
    {
        (StoriesService, SignalBus, SaveService) = (storiesService, signalBus, saveService);
        (AddressableService, AddressableCommands) = (addressableService, addressableCommands);
        (LocalizationService, LocalizationCommands) = (localizationService, localizationCommands);
    }
}
