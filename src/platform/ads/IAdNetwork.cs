namespace Quillmere.Platform;

[Flags]
public enum AdTypes
{
    Interstitial = 1,
    RewardedVideo = 4,
}

public enum AdShowStyle
{
    Interstitial = 1,
    RewardedVideo = 32,
}

/// <summary>The advert network. It may call its listeners on any thread.</summary>
public interface IAdNetwork
{
    string GetNativeSDKVersion();

    void Initialize(string appKey, AdTypes adTypes, IAdInitializationListener listener);

    void SetInterstitialCallbacks(IAdListener listener);

    void SetRewardedVideoCallbacks(IAdListener listener);

    void MuteVideosIfCallsMuted(bool mute);

    bool IsLoaded(AdTypes adType);

    bool Show(AdShowStyle style);
}

public interface IAdInitializationListener
{
    void OnInitializationFinished(IReadOnlyList<string>? errors);
}

/// <summary>Hears what becomes of the adverts of one kind.</summary>
public interface IAdListener
{
    void OnAdLoaded() { }

    void OnAdFailedToLoad();

    void OnAdShowFailed();

    void OnAdShown();

    /// <summary>A rewarded video has been watched to its end.</summary>
    void OnAdFinished() { }

    void OnAdClosed(bool finished);

    void OnAdExpired();
}
