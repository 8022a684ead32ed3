/*
 * Takes a press for free apples through confirmation, the advert and the grant, in one async chain
 * that stops at the first refusal or failed check. It starts only while advert slots remain and
 * the server's time is known; with no slot left, the press opens the timer window instead. During
 * the grant and the reward window, _lockTimers keeps OnFrame from updating the timers.
 */
using Services;
using Services.Extensions;
using Services.Notifications;

namespace Quillmere.MainMenu;

// Apples for a watched advert.
public sealed partial class TimerRewardADS
{
    public int countRewardedApples;
    public AndroidNotificationSettings AndroidAppleAdTimerNotification = null!;

    private static IAdsService Ads => ServicesProvider.Get<IAdsService>();

    private static ISignalBus SignalBus => ServicesProvider.Get<ISignalBus>();

    public void CheckAdsForApple()
    {
        if (ShowAdsFilling)
            Windows.ShowAppleAdsTimer();
        else if (Time.IsInited)
            TryShowAdsForAppleAsync().HandleExceptionToLogger();
    }

    private async Task TryShowAdsForAppleAsync()
    {
        if (await Windows.ShowAppleAds() != AlertWindowResult.Ok)
            return;
        if (Ads.IsAdsLoaded(AdsType.Rewarded))
            await ShowAdsForAppleAsync();
        else
            Windows.ShowAdsNotLoaded();
    }

    private async Task ShowAdsForAppleAsync()
    {
        var connection = ServicesProvider.Get<IConnectionService>();
        if (!await connection.CheckInternetAsync(true, 0))
            return;
        // Any other result leaves here with no slot spent and no apples given.
        if (await Ads.ShowAdsAsync(AdsType.Rewarded) != ShowAdsResult.ClosedFinished)
            return;
        await connection.WaitForInternetAsync(true, 0);

        try
        {
            await GrantApplesUnderOverlay();
            await Windows.ShowAppleAdsReward();
        }
        finally
        {
            // In a finally block because a failure in the grant or the reward window would
            // otherwise leave the timers frozen.
            CountApplesPages.Unlock();
            _lockTimers = false;
        }

        // Comes after the grant because the trigger is worked out from the reduced AvailableAds.
        NotifyAppleRewardReady();
    }

    private async Task GrantApplesUnderOverlay()
    {
        SignalBus.Fire(new ProcessingShowSignal(nameof(ShowAdsForAppleAsync)));
        try
        {
            await Ads.DelayAfterShow();
            CountApplesPages.Lock();
            _lockTimers = true;
            // Tested before the count drops, so only the first slot spent starts the hour: going
            // from 3 to 2 sets the start, while going from 2 to 1 leaves the running hour alone.
            if (AllAdsAvailable)
                _timersController.AppleTimerStart = Time.CurrentTime;
            UserData.AvailableAds--;
            UserData.AppleCount += countRewardedApples;
            ServicesProvider.Get<IBackendService>().SaveUserData();
            SignalBus.Fire(AdsWatchedSignal.CreateForMenuApples(countRewardedApples));
        }
        finally
        {
            SignalBus.Fire(new ProcessingHideSignal(nameof(ShowAdsForAppleAsync)));
        }
    }

    private void NotifyAppleRewardReady() => SignalBus.Fire(
        new AndroidNotificationFireSignal(AndroidAppleAdTimerNotification, _timersController.CalculateTriggerForPush(), 0));
}
