using Services;
using Services.Extensions;

namespace Quillmere.SceneKit;

/// <summary>Announces and shows an interstitial advert if one is loaded, and goes on either way.</summary>
public static class ForcedAds
{
    /// <param name="inGame">Picks the announcement: inside a series, or before one.</param>
    /// <param name="onShowAdsSuccess">Runs exactly once, even if the advert fails.</param>
    public static void TryShowForcedAdsWindowOrSkip(bool inGame, Action? onShowAdsSuccess)
    {
        if (ServicesProvider.Get<IAdsService>().IsAdsLoaded(AdsType.Interstitial))
            TryShowAdsAsync(inGame, onShowAdsSuccess).HandleException(EngineLog.Exception);
        else
            onShowAdsSuccess?.Invoke();
    }

    private static async Task TryShowAdsAsync(bool inGame, Action? onShowAdsSuccess)
    {
        try
        {
            await ServicesProvider.Get<IWindowsService>().ShowForcedAds(inGame);
            await ServicesProvider.Get<IAdsService>().ShowAdsAsync(AdsType.Interstitial);
        }
        finally
        {
            onShowAdsSuccess?.Invoke();
        }
    }
}
