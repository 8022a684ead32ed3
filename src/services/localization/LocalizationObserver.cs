/*
 * Init keeps the asset, reads the table and subscribes to language switches. Each switch then
 * empties the service and reads the same asset again.
 */
namespace Services.Localization;

/// <summary>Reads the interface table at the start, and again after every language switch.</summary>
internal sealed class LocalizationObserver(ILocalizationService localizationService, ISignalBus signalBus)
{
    private bool _inited;
    private TextAsset? _uiLocalizationAsset;

    public void Init(TextAsset? uiLocalization)
    {
        // A second call is ignored, its asset included, so that a switch is not handled twice.
        if (_inited)
            return;

        (_inited, _uiLocalizationAsset) = (true, uiLocalization);
        ParseInterfaceTable(setWaiting: true);
        signalBus.Subscribe<SwitchLanguageSignal>(OnSwitchLanguage);
    }

    private void OnSwitchLanguage(SwitchLanguageSignal signal)
    {
        // Must come first: it empties the strings, and would wipe a table read before it.
        localizationService.Reset();
        ParseInterfaceTable(setWaiting: false);
    }

    private void ParseInterfaceTable(bool setWaiting) =>
        new ParseLocalizationCmd(LocalizationConsts.UI, _uiLocalizationAsset?.Text, setWaiting).Execute();
}
