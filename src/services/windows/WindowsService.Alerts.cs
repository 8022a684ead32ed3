/*
 * Names the game's alerts, each a choice of text keys and of whether a close button shows. They
 * all end in ShowCustomAlertOk, which opens the alert and completes when it is answered. Methods
 * that return a task let the caller wait, while the void ones go through Tell or TellAndExit,
 * which do not wait for the answer and hand a failure to the engine log.
 */
using System.Text;
using Services.Extensions;
using Services.Localization;

namespace Services.Windows;

// Every alert of the game, by name.
public sealed partial class WindowsService
{
    private const string ErrorTitle = "ui.purchase.error.title";
    private const string AdsTitle = "ui.window.ads.title";
    private const string RewardTitle = "ui.reward.caps";
    private const string DownloadTitle = "ui.window.bundle_error.title";

    public Task<AlertWindowResult> ShowNoInternetAsync(bool showClosedButton) =>
        ShowCustomAlertOk(ErrorTitle, "ui.connection.error", showClosedButton);

    public Task ShowAuthErrorAsync(string messageKey) => ShowCustomAlertOk(ErrorTitle, messageKey);

    public void ShowAuthSuccess() => Tell("ui.window.auth.title", "ui.window.auth.link_success");

    /// <summary>
    /// A critical update hides the close button, which leaves OK as the one answer.
    /// </summary>
    public Task<AlertWindowResult> ShowUpdateGame(bool isCritical) =>
        ShowCustomAlertOk("ui.window.version.title", "ui.window.version.description", showClose: !isCritical);

    public void ShowMaintenance() => TellAndExit("ui.window.maintenance.title", "ui.window.maintenance.description");

    public void ShowDualEntry(string messageKey) => TellAndExit(ErrorTitle, messageKey);

    /// <summary>
    /// Every platform other than iOS gets the Google text.
    /// </summary>
    public void ShowPurchaseError() => Tell(ErrorTitle, App.Platform == AppPlatform.IOS
        ? "ui.message.error.apple.init.products"
        : "ui.message.error.google.init.products");

    public void ShowPurchaseCancel() => Tell(ErrorTitle, "ui.purchase.error.description");

    public void ShowPromoCodeSuccess(int apples, int pages)
    {
        // The parts are localized here because the amounts are joined to them, so the alert
        // receives finished text where the others give a key. With apples 50 and pages 0 it is
        // part1, then a new line with part2 and 50.
        var message = new StringBuilder("ui.promocode.reward.part1".Localize());
        if (apples != 0)
            message.Append($"\n{"ui.promocode.reward.part2".Localize()} {apples}");
        if (pages != 0)
            message.Append($"\n{"ui.promocode.reward.part3".Localize()} {pages}");
        Tell(RewardTitle, message.ToString());
    }

    public void ShowAdsNotAvailable() => Tell(AdsTitle, "ui.window.ads.unavailable");

    public void ShowAdsNotLoaded() => Tell(AdsTitle, "ui.window.ads.not_loaded");

    public Task<AlertWindowResult> ShowAppleAds() => ShowCustomAlertOk(AdsTitle, "ui.window.ads.apple_reward", showClose: true);

    /// <summary>
    /// The plain Task lets the caller wait for the press but hides the answer, which without a
    /// close button can only be OK.
    /// </summary>
    public Task ShowAppleAdsReward() => ShowCustomAlertOk(RewardTitle, "ui.window.ads.reward");

    public void ShowAppleAdsTimer() => Tell("ui.window.ads_help.title", "ui.window.ads_help.description");

    public Task<AlertWindowResult> ShowPageAds() => ShowCustomAlertOk(AdsTitle, "ui.window.daily_pages.title", showClose: true);

    public void ShowPAgeAdsInfo() => Tell("ui.window.pages.title", "ui.window.pages.description");

    public Task ShowPageAdsReward() => ShowCustomAlertOk(RewardTitle, "ui.window.daily_pages.reward");

    public void ShowUpdateSoon() => Tell("ui.window.soon.title", "ui.window.soon.description");

    public void ShowErrorDownloadBundle() => Tell(DownloadTitle, "ui.window.bundle_error.network");

    public void ShowErrorDownloadContent() => Tell(DownloadTitle, "ui.window.bundle_error.content");

    public void ShowErrorDownloadStorage() => Tell(DownloadTitle, "ui.window.bundle_error.storage");

    /// <summary>
    /// The constructor's LocalSaveFailedSignal handler calls this with the key that the signal
    /// carries.
    /// </summary>
    public void ShowSaveFailed(string messageKey) => Tell("ui.save.failed.title", messageKey);

    public Task ShowForcedAds(bool inGame) =>
        ShowCustomAlertOk(AdsTitle, inGame ? "ui.window.ads.in_game.description" : "ui.window.ads.story");

    public Task<AlertWindowResult> ShowSeriesCompleteAds() => ShowCustomAlertOk(AdsTitle, "ui.window.bonus_ads", showClose: true);

    public void ShowSeriesCompleteAdsReward() => Tell(RewardTitle, "ui.window.bonus_ads.reward.description");

    /// <summary>
    /// ShowCustomAlertAsync is async, so even its exception for windows not yet set up lands in the
    /// task and reaches the log instead of the caller.
    /// </summary>
    private void Tell(string titleKey, string messageKey) =>
        ShowCustomAlertOk(titleKey, messageKey).HandleException(EngineLog.Exception);

    /// <summary>
    /// The quit signal follows the answer, so an alert that fails to open is logged and does not
    /// quit the game.
    /// </summary>
    private void TellAndExit(string titleKey, string messageKey) =>
        ShowCustomAlertAndExit(titleKey, messageKey).HandleException(EngineLog.Exception);
}
