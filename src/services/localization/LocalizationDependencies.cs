/*
 * Keeps the service and the signal bus as one pair. The constructor of LocalizationService calls
 * Init, so a service must exist before either property is read, and a later one replaces the pair.
 */
namespace Services.Localization;

/// <summary>How commands, text functions and components reach the localization service.</summary>
public static class LocalizationDependencies
{
    private static readonly PerRun<(ILocalizationService Service, ISignalBus Bus)> Held = new();

    public static ILocalizationService LocalizationService => Held.Value.Service;

    public static ISignalBus SignalBus => Held.Value.Bus;

    public static void Init(ILocalizationService localizationService, ISignalBus signalBus) =>
        Held.Value = (localizationService, signalBus);
}
