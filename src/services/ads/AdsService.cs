/*
 * Wraps the advert network's callbacks in a start-up callback and awaitable shows. Init registers
 * the shared listeners and starts the network; ShowAdsAsync then picks the listener and style for
 * a type and waits until that listener reports a close or a failure. The _isShowing flag spans the
 * whole wait and turns further calls away with None.
 */
using Quillmere.Platform;

namespace Services.Ads;

/// <summary>The game's only access to the advert network. It shows one advert at a time.</summary>
public sealed class AdsService : IAdsService
{
    private readonly IConfigsService _configsService;
    private readonly ILogService _logger;
    private bool _isShowing;

    public AdsService(IConfigsService configsService, ILogService logger, IBackendService backendService)
    {
        (_configsService, _logger) = (configsService, logger);
        // Publishes this instance to the static holder, so constructing another service replaces
        // the one found there.
        AdsDependencies.Init(this, logger, backendService);
    }

    private static IAdNetwork Network => Outside.Current.Ads;

    public void Init(Action? onComplete)
    {
        var rewarded = AppodealRewardedVideoAdListener.Instance;
        Network.SetRewardedVideoCallbacks(rewarded);
        Network.SetInterstitialCallbacks(AppodealInterstitialVideoAdListener.Instance);
        if (App.Platform == AppPlatform.Android)
            Network.MuteVideosIfCallsMuted(true);
        // Subscribed before Initialize, so that a result arriving early is not missed.
        rewarded.OnLoaded += OnInitFinished;

        _logger.Debug("Ads init: Initialize");
        Network.Initialize(
            AppodealInitializer.AppKey, AdTypes.Interstitial | AdTypes.RewardedVideo, AppodealInitializer.Instance);
        _logger.Debug("Ads init: After Initialize");
        _logger.Debug("Ads init: ConsentStatus");
        Outside.Current.Consent.LoadAndShowConsentFormIfRequired();

        // A first video that fails to load must not hold the game back.
        void OnInitFinished(bool success)
        {
            // Unsubscribes first, so later loads do not run onComplete again. The success value is
            // ignored on purpose: a failed load completes start-up too.
            rewarded.OnLoaded -= OnInitFinished;
            _logger.Debug("Ads init: After OnInitFinished");
            onComplete?.Invoke();
        }
    }

    public bool IsAdsLoaded(AdsType adsType) => adsType switch
    {
        AdsType.Interstitial => Network.IsLoaded(AdTypes.Interstitial),
        AdsType.Rewarded => Network.IsLoaded(AdTypes.RewardedVideo),
        _ => false,
    };

    public async Task<ShowAdsResult> ShowAdsAsync(AdsType adsType)
    {
        // Undefined values must stop here, since the choice below treats whatever is not Rewarded
        // as an interstitial.
        if (_isShowing || !Enum.IsDefined(adsType))
            return ShowAdsResult.None;

        _isShowing = true;
        try
        {
            // The await has to stay: returning the bare task would clear the flag while the advert
            // still runs and let its exceptions slip past the catch.
            return await (adsType == AdsType.Rewarded
                ? Show(AppodealRewardedVideoAdListener.Instance, AdShowStyle.RewardedVideo)
                : Show(AppodealInterstitialVideoAdListener.Instance, AdShowStyle.Interstitial));
        }
        catch (Exception)
        {
            return ShowAdsResult.None;
        }
        finally
        {
            _isShowing = false;
        }
    }

    /// <summary>
    /// Cuts the configured seconds to whole milliseconds, so 1.2345 waits 1.234 s. The
    /// configuration must be loaded by then.
    /// </summary>
    public async Task DelayAfterShow() => await Clock.Delay((int)(_configsService.AdsConfig!.AfterShowDelay * 1000) / 1000f);

    private static async Task<ShowAdsResult> Show(AbstractAppodealListener listener, AdShowStyle style)
    {
        var outcome = new TaskCompletionSource<ShowAdsResult>();
        // Attached before Show, because the network may report back during that call.
        listener.OnVideoClosed += OnClosed;
        listener.OnVideoFailed += OnFailed;
        try
        {
            Network.Show(style);
            return await outcome.Task;
        }
        finally
        {
            // The listeners are shared instances that outlive this call, so handlers left on them
            // would pile up with every advert.
            listener.OnVideoClosed -= OnClosed;
            listener.OnVideoFailed -= OnFailed;
        }

        // Only a rewarded video can end as not finished; an interstitial counts as finished
        // however it was closed. TrySetResult lets the first event decide and ignores later ones.
        void OnClosed(bool finished) => outcome.TrySetResult(
            finished || style == AdShowStyle.Interstitial ? ShowAdsResult.ClosedFinished : ShowAdsResult.ClosedNotFinished);

        void OnFailed() => outcome.TrySetResult(ShowAdsResult.Failed);
    }
}
