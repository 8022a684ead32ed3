/*
 * Plays the game's own advert in place of a network's and tells the registered listeners what
 * became of it. Callbacks are set first, then Initialize records the loaded kinds and tells each
 * listener, and Show raises AdvertStarted with a HouseAdvert whose closing reports back. Listener
 * calls go through Loading or Showing, whose Fails selects the failure path.
 */
namespace Quillmere.Platform;

/// <summary>An advert network with one advert, the game's own.</summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    private readonly Dictionary<AdTypes, IAdListener> _listeners = [];
    /// <summary>
    /// Written inside an answer, which may run on another thread than the caller of IsLoaded. Show
    /// does not clear it, so a loaded kind can be shown again.
    /// </summary>
    private volatile AdTypes _loaded;

    /// <summary>Raised for whoever draws the advert.</summary>
    public event Action<HouseAdvert>? AdvertStarted;

    public Conduct Loading { get; } = new();

    public Conduct Showing { get; } = new();

    public string GetNativeSDKVersion() => App.Version;

    public void Initialize(string appKey, AdTypes adTypes, IAdInitializationListener listener) => Loading.Answer(() =>
    {
        _loaded = Loading.Fails ? 0 : adTypes;
        listener.OnInitializationFinished(Loading.Fails ? ["There are no adverts to load."] : null);
        foreach (var (adType, adListener) in _listeners)
        {
            if (IsLoaded(adType))
                adListener.OnAdLoaded();
            else
                adListener.OnAdFailedToLoad();
        }
    });

    public void SetInterstitialCallbacks(IAdListener listener) => _listeners[AdTypes.Interstitial] = listener;

    public void SetRewardedVideoCallbacks(IAdListener listener) => _listeners[AdTypes.RewardedVideo] = listener;

    public void MuteVideosIfCallsMuted(bool mute)
    {
        // The house advert is silent.
    }

    public bool IsLoaded(AdTypes adType) => _loaded.HasFlag(adType);

    public bool Show(AdShowStyle style)
    {
        var adType = style == AdShowStyle.RewardedVideo ? AdTypes.RewardedVideo : AdTypes.Interstitial;
        // Throws if the kind has no listener yet, so its callbacks must be set before it is shown.
        var listener = _listeners[adType];
        if (!IsLoaded(adType) || Showing.Fails)
        {
            Showing.Answer(listener.OnAdShowFailed);
            return false;
        }

        Showing.Answer(listener.OnAdShown);
        AdvertStarted?.Invoke(new HouseAdvert(adType == AdTypes.RewardedVideo, finished => Showing.Answer(() =>
        {
            if (finished && adType == AdTypes.RewardedVideo)
                listener.OnAdFinished();
            listener.OnAdClosed(finished);
        })));
        return true;
    }
}
