namespace Api;

public enum AdsType
{
    Rewarded = 0,
    Interstitial = 1,
}

public enum ShowAdsResult
{
    None = 0,
    ClosedFinished = 1,
    ClosedNotFinished = 2,
    Failed = 3,
}

/// <summary>Rewarded and interstitial adverts.</summary>
public interface IAdsService : IService
{
    void Init(Action? onComplete);

    bool IsAdsLoaded(AdsType adsType);

    /// <summary>Ends at once with <see cref="ShowAdsResult.None"/> while another advert is showing.</summary>
    Task<ShowAdsResult> ShowAdsAsync(AdsType adsType);

    Task DelayAfterShow();
}

public interface IAdsCommandsFactory : IService
{
    IProgressCommand GetShowConsentCmd();

    IProgressCommand GetInitAdsCmd();

    IProgressCommand GetCheckAdsAvailableCmd();
}
