/*
 * Answers the maintenance and update signals, which GetTitleDataCmd fires, with their windows. It
 * subscribes in OnStart and its owner is kept across scenes, so it goes on listening after a scene
 * change.
 */
using Services.Backend;

namespace Components;

/// <summary>Shows the maintenance and update windows, and opens the store page when the player accepts an update.</summary>
public sealed class Status : Component
{
    public string googleStore = "";
    public string appleStore = "";

    private static IWindowsService WindowsService => BackendDependencies.WindowsService;

    /// <summary>
    /// Platforms other than Android get appleStore.
    /// </summary>
    public void OpenStore() => App.OpenLink(App.Platform == AppPlatform.Android ? googleStore : appleStore);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnStart()
    {
        var signals = BackendDependencies.SignalBus;
        signals.Subscribe<StatusMaintenanceSignal>(OnStatusMaintenance);
        signals.Subscribe<StatusNeedUpdateSignal>(OnStatusNeedUpdate);
    }

    private static void OnStatusMaintenance(StatusMaintenanceSignal signal) => WindowsService.ShowMaintenance();

    /// <summary>
    /// A signal handler cannot be awaited, so a failure in the window or the store link goes to the
    /// engine's log.
    /// </summary>
    private void OnStatusNeedUpdate(StatusNeedUpdateSignal signal) =>
        ProcessNeedUpdateAsync(signal.Critical).HandleException(EngineLog.Exception);

    private async Task ProcessNeedUpdateAsync(bool isCritical)
    {
        // The critical flag only shapes the window; an answer other than Ok does nothing here.
        if (await WindowsService.ShowUpdateGame(isCritical) == AlertWindowResult.Ok)
            OpenStore();
    }
}
