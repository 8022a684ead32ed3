/*
 * Passes both questions to one InternetVerifier, kept as long as the service, so that overlapping
 * calls share a single check. The two differ in whether the player may close the no-internet
 * window instead of trying again.
 */
namespace Services.Connection;

/// <summary>Tells the game whether the internet works.</summary>
public sealed class ConnectionService(IWindowsService windowsService, ILogService logger, ISignalBus signalBus)
    : IConnectionService
{
    private readonly InternetVerifier _internetVerifier = new(windowsService, logger, signalBus);

    public Task WaitForInternetAsync(bool instantShowProgress, int minProcessingTimeMs) =>
        _internetVerifier.WaitForInternet(instantShowProgress, minProcessingTimeMs);

    public Task<bool> CheckInternetAsync(bool instantShowProgress, int minProcessingTimeMs) =>
        _internetVerifier.CheckInternet(instantShowProgress, minProcessingTimeMs);
}
