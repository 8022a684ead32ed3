namespace Services.Windows;

/// <summary>Opens alerts, one over another, and closes each when the player has answered it.</summary>
public sealed partial class WindowsService : IWindowsService
{
    private readonly ISignalBus _signalBus;
    private IWindowsPrefabsConfig? _prefabs;
    private int _depth;

    public WindowsService(ISignalBus signalBus)
    {
        _signalBus = signalBus;

        // The save lies below the windows, so it tells of a write that failed with a signal.
        signalBus.Subscribe<LocalSaveFailedSignal>(signal => ShowSaveFailed(signal.MessageKey));
    }

    public void Init(IWindowsPrefabsConfig config) => _prefabs = config;

    public async Task<AlertWindowResult> ShowCustomAlertAsync(
        string titleKey, string messageKey, string buttonKey, bool showClose)
    {
        var prefabs = _prefabs ?? throw new InvalidOperationException("An alert was asked for before the windows were set up.");
        var window = prefabs.WindowFactory.InstantiateWindow<IWindowAlert>(prefabs.Alert, _depth)
            ?? throw new InvalidOperationException("The alert template has no alert on its root.");
        _depth++;
        var result = await window.Show(titleKey, messageKey, buttonKey, showClose);
        window.Close();
        _depth--;
        return result;
    }

    private Task<AlertWindowResult> ShowCustomAlertOk(string titleKey, string messageKey, bool showClose = false) =>
        ShowCustomAlertAsync(titleKey, messageKey, "ui.ok.caps", showClose);

    private async Task ShowCustomAlertAndExit(string titleKey, string messageKey)
    {
        await ShowCustomAlertOk(titleKey, messageKey);
        _signalBus.Fire(new QuitApplicationSignal());
    }
}
