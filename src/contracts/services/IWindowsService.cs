namespace Api;

public enum AlertWindowResult
{
    Ok = 0,
    Close = 1,
}

/// <summary>The alert windows. Those that return nothing open at once and are not waited for.</summary>
public interface IWindowsService : IService
{
    void Init(IWindowsPrefabsConfig config);

    Task<AlertWindowResult> ShowCustomAlertAsync(string titleKey, string messageKey, string buttonKey, bool showClose);

    Task<AlertWindowResult> ShowNoInternetAsync(bool showClosedButton);

    Task ShowAuthErrorAsync(string messageKey);

    void ShowAuthSuccess();

    Task<AlertWindowResult> ShowUpdateGame(bool isCritical);

    /// <summary>Quits the game after OK.</summary>
    void ShowMaintenance();

    /// <summary>Quits the game after OK.</summary>
    void ShowDualEntry(string messageKey);

    void ShowPurchaseError();

    void ShowPurchaseCancel();

    void ShowPromoCodeSuccess(int apples, int pages);

    void ShowAdsNotAvailable();

    void ShowAdsNotLoaded();

    Task<AlertWindowResult> ShowAppleAds();

    Task ShowAppleAdsReward();

    void ShowAppleAdsTimer();

    Task<AlertWindowResult> ShowPageAds();

    void ShowPAgeAdsInfo();

    Task ShowPageAdsReward();

    void ShowUpdateSoon();

    void ShowErrorDownloadBundle();

    /// <summary>A download that failed with the connection working: the files themselves are not in order.</summary>
    void ShowErrorDownloadContent();

    void ShowErrorDownloadStorage();

    /// <summary>Shown by itself when the save cannot be written to the device.</summary>
    void ShowSaveFailed(string messageKey);

    Task ShowForcedAds(bool inGame);

    Task<AlertWindowResult> ShowSeriesCompleteAds();

    void ShowSeriesCompleteAdsReward();
}
