/*
 * Runs the window shown when a series ends. SetPartAndSeason fills in the text, the stars and the
 * offer, and ShowWindowAsync then reveals the result from behind the blackout. A press on the
 * offer goes through CheckAvailableAdvertising to TryShowAdsAsync, which asks the player, then to
 * ShowAdsAsync and PayRewardAsync, which credits the apples. LoadMenu saves the rating and leaves;
 * it uses the season and series that SetPartAndSeason stored, so that call has to come first.
 */
namespace Quillmere.StoryScene;

/// <summary>The window at the end of a series: a rating, an advert for apples, and the way back to the menu.</summary>
public sealed class EndingSeries : Component
{
    private const string Requester = "ShowAdsAsync";

    public required Controller controller;
    public required Animator blackout;
    public required SceneObject background;
    public required SceneObject rewardButton;
    public required SceneObject windowApples;
    public required RateSeries rateStars;
    public required LocalizedText finishedSeries;

    private int _season;
    private int _series;
    private bool _isOffering;

    private static IAdsService AdsService => ServicesProvider.Get<IAdsService>();

    private static IWindowsService WindowsService => ServicesProvider.Get<IWindowsService>();

    /// <summary>Called before the progress moves on, while it can still tell a first finish from a replay.</summary>
    public void SetPartAndSeason(int currentSeason, int currentPart)
    {
        (_season, _series) = (currentSeason, currentPart);
        finishedSeries.Set(() => "ui.ending.series".LocalizeWith(_season, _series));
        rateStars.SelectedStar(controller.Data.GetSeriesRate(_season, _series));
        // With 2 series stored as complete, series 3 shows the apples and the offer (2 < 3), while
        // a replay of series 2 hides both, as 2 < 2 is false.
        rewardButton.Active = windowApples.Active = controller.Data.SeriesComplete(_season) < _series;
    }

    public async Task ShowWindowAsync()
    {
        LibraryReturn.AutoOpenSelectedBook = true;
        var cover = blackout.Owner.Get<Collider>();
        blackout.Owner.Active = true;
        cover?.Enabled = true;
        await Clock.Delay(1);
        background.Active = true;

        // The window takes taps as soon as it shows through; a star pressed during the fade is not lost.
        cover?.Enabled = false;
        blackout.Play(Fader.HideState);
        await Clock.Delay(1);
        // Switched off only after the wait, since doing it together with Play would cut the fade
        // short.
        blackout.Owner.Active = false;
    }

    public void CheckAvailableAdvertising()
    {
        // TryShowAdsAsync sets the flag before its first await, so a second press does nothing
        // while the question, the advert or the payout is still running.
        if (!_isOffering)
            TryShowAdsAsync().HandleExceptionToLogger();
    }

    public void LoadMenu()
    {
        if (rateStars.Rate > 0)
            controller.Data.SetSeriesRate(_season, _series, rateStars.Rate);
        controller.ExitToMenu();
    }

    private static async Task PayRewardAsync()
    {
        var signals = ServicesProvider.Get<ISignalBus>();
        signals.Fire(new ProcessingShowSignal(Requester));
        try
        {
            await AdsService.DelayAfterShow();
            var apples = ServicesProvider.Get<IConfigsService>().BalanceConfig!.ApplesForSeriesComplete;
            ServicesProvider.Get<ISaveService>().UserData.AppleCount += apples;
            ServicesProvider.Get<IBackendService>().SaveUserData();
            signals.Fire(AdsWatchedSignal.CreateForSeriesComplete(apples));
        }
        finally
        {
            // Carries the same Requester as the show signal and is sent even if the payout throws;
            // the exception then goes on, and the reward window below is not opened.
            signals.Fire(new ProcessingHideSignal(Requester));
        }

        WindowsService.ShowSeriesCompleteAdsReward();
    }

    private async Task TryShowAdsAsync()
    {
        _isOffering = true;
        try
        {
            if (await WindowsService.ShowSeriesCompleteAds() != AlertWindowResult.Ok)
                return;
            if (AdsService.IsAdsLoaded(AdsType.Rewarded))
                await ShowAdsAsync();
            else
                WindowsService.ShowAdsNotLoaded();
        }
        finally
        {
            // Reset on every way out, so a player who declined, or found no advert loaded, can
            // press the offer again.
            _isOffering = false;
        }
    }

    private async Task ShowAdsAsync()
    {
        var connection = ServicesProvider.Get<IConnectionService>();
        if (!await connection.CheckInternetAsync(true, 0))
            return;
        if (await AdsService.ShowAdsAsync(AdsType.Rewarded) != ShowAdsResult.ClosedFinished)
            return;

        // Hidden before the wait for a connection and the payout, so an advert watched to its end
        // uses up the offer; one closed early returns above and leaves the button in place.
        rewardButton.Active = false;
        await connection.WaitForInternetAsync(true, 0);
        await PayRewardAsync();
    }
}
