/*
 * Gives code that is not handed its services a static way to them; the AdsService constructor
 * fills all three at once through Init, so it has to run before they are read.
 */
namespace Services.Ads;

/// <summary>How the advert commands and listeners reach their services.</summary>
public static class AdsDependencies
{
    private static readonly PerRun<(IAdsService Ads, ILogService Logger, IBackendService Backend)> Held = new();

    public static IAdsService AdsService => Held.Value.Ads;

    public static ILogService Logger => Held.Value.Logger;

    public static IBackendService BackendService => Held.Value.Backend;

    public static void Init(IAdsService adsService, ILogService logger, IBackendService backendService) =>
        Held.Value = (adsService, logger, backendService);
}
