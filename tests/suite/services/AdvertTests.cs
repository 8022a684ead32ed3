/*
 * Drives the advert service and the consent step against the desktop ad network and consent
 * manager. A test first sets how the network or the manager will answer, such as slowly, with a
 * failure or on a worker thread, and then runs the init command, which comes before any show. It
 * then steps game time, taps the card on screen and reads the result of the pending show. Where a
 * test needs other settings it calls Start first, because the properties look up their service at
 * each use.
 */
using Quillmere.Platform;
using Services.Ads;

namespace Quillmere.Tests;

public sealed class AdvertTests : ServicesTest
{
    private IAdsService Ads => Get<IAdsService>();

    private IAdsCommandsFactory Commands => Get<IAdsCommandsFactory>();

    private DesktopAdNetwork Network => (DesktopAdNetwork)Outside.Ads;

    private DesktopConsentManager Consent => (DesktopConsentManager)Outside.Consent;

    [Theory]
    [InlineData(AdsType.Rewarded, "Continue", false, ShowAdsResult.ClosedFinished)]
    [InlineData(AdsType.Rewarded, "Continue", true, ShowAdsResult.ClosedFinished)]
    [InlineData(AdsType.Rewarded, "Close", false, ShowAdsResult.ClosedNotFinished)]
    [InlineData(AdsType.Interstitial, "Close", true, ShowAdsResult.ClosedFinished)]
    public void The_card_counts_down_and_how_it_is_left_decides(
        AdsType type, string button, bool onWorker, ShowAdsResult expected)
    {
        Network.Loading.AnswersOnWorker = Network.Showing.AnswersOnWorker = onWorker;
        Run(Commands.GetInitAdsCmd());

        var show = Ads.ShowAdsAsync(type);
        // The first card is still open, so this second show ends with None and leaves the first
        // one pending.
        Assert.Equal(ShowAdsResult.None, Game.WaitFor(Ads.ShowAdsAsync(type)));
        // 2.5 lies between whole seconds, so a frame more or less does not change the number on
        // the card. Continue is not there yet, so the tap below has to wait for it.
        Game.Wait(2.5f);
        Assert.Contains("3", Game.Texts);
        Assert.Null(Game.Locate("Continue"));
        Game.Tap(button);

        Assert.Equal(expected, Game.WaitFor(show));
        Game.WaitUntil(() => Game.Texts.Count == 0);
        // A refused show would end with None, as above. One that stays pending means the closed
        // card no longer blocks the next.
        Assert.False(Ads.ShowAdsAsync(type).IsCompleted);
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// The network's failure gives a different result for each type: a rewarded show counts as
    /// closed early, an interstitial as failed, and the number 7, cast to a type, as None.
    /// </summary>
    [Theory]
    [InlineData(AdsType.Rewarded, ShowAdsResult.ClosedNotFinished)]
    [InlineData(AdsType.Interstitial, ShowAdsResult.Failed)]
    [InlineData((AdsType)7, ShowAdsResult.None)]
    public void Without_adverts_start_up_goes_on_and_a_show_ends_unrewarded(AdsType type, ShowAdsResult expected)
    {
        Network.Loading.Fails = true;

        Assert.True(Run(Commands.GetInitAdsCmd()));

        Assert.False(Ads.IsAdsLoaded(type));
        Assert.Equal(expected, Game.WaitFor(Ads.ShowAdsAsync(type)));
    }

    [Fact]
    public void A_video_that_has_finished_is_rewarded_whatever_its_closing_says_and_one_that_expires_fails()
    {
        Run(Commands.GetInitAdsCmd());
        var listener = AppodealRewardedVideoAdListener.Instance;
        var show = Ads.ShowAdsAsync(AdsType.Rewarded);
        Game.Wait(1);
        // The listener is called directly, without touching the card, so the test fixes the order
        // of events. Once the finish is heard, the later finished: false cannot take the reward
        // back.
        listener.OnAdFinished();
        listener.OnAdClosed(finished: false);
        Assert.Equal(ShowAdsResult.ClosedFinished, Game.WaitFor(show));

        show = Ads.ShowAdsAsync(AdsType.Rewarded);
        listener.OnAdExpired();
        Assert.Equal(ShowAdsResult.Failed, Game.WaitFor(show));
    }

    [Theory]
    [InlineData(AppPlatform.IOS, true)]
    [InlineData(AppPlatform.Android, false)]
    public void Only_ios_pauses_the_sound_for_an_advert(AppPlatform platform, bool pauses)
    {
        // Start comes before the init command and the show, so that both run on the chosen
        // platform and the audio belongs to that same game.
        var audio = Start(settings => settings with { Platform = platform }).Host.Runtime.Audio;
        Run(Commands.GetInitAdsCmd());

        var show = Ads.ShowAdsAsync(AdsType.Interstitial);
        Game.Wait(1);
        Assert.Equal(pauses, audio.IsPaused);
        Game.Tap("Close");
        Game.WaitFor(show);
        Assert.False(audio.IsPaused);
    }

    [Fact]
    public void A_slow_start_shows_estimated_progress_and_is_remembered_for_the_next()
    {
        Network.Loading.DelaySeconds = 20;
        var (init, progress) = (Commands.GetInitAdsCmd(), 0f);
        init.OnProgress += value => progress = value;

        init.Execute();
        Game.Wait(7.5f);
        // The first run has no remembered duration and is measured against 15 seconds: 7.5 / 15 =
        // 0.5.
        Assert.Equal(0.5f, progress, 0.01f);
        Game.WaitUntil(() => init.IsSuccess);
        // The start takes 20 seconds, longer than the estimate, and 20 / 15 would pass 1. Progress
        // is therefore held just below 1.
        Assert.Equal(0.999999f, progress);
        Assert.Equal(20, Preferences.GetFloat("last_init_ads_duration"), 0.1f);

        init.Execute();
        Game.Wait(5);
        // The second run is measured against the stored 20 seconds: 5 / 20 = 0.25, where the first
        // estimate would have given 0.33.
        Assert.Equal(0.25f, progress, 0.01f);
    }

    [Fact]
    public void A_network_that_breaks_on_start_is_logged_and_passed_over()
    {
        // With no network object the start itself breaks, unlike a load that fails. The command
        // still succeeds, with one logged error and no duration stored for later estimates.
        Outside.Ads = null!;

        Assert.True(Run(Commands.GetInitAdsCmd()));

        Assert.Single(Game.Errors);
        Assert.False(Preferences.HasKey("last_init_ads_duration"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_consent_step_ends_as_the_update_does_on_the_main_thread(bool fails, bool onWorker)
    {
        (Consent.Conduct.Fails, Consent.Conduct.AnswersOnWorker) = (fails, onWorker);
        var (command, onMainThread) = (Commands.GetShowConsentCmd(), false);
        command.OnComplete += _ => onMainThread = Background.IsMainThread;

        // Tuple items are evaluated from left to right, so Run has finished, and OnComplete has
        // set onMainThread, before the flag is read.
        Assert.Equal((!fails, true), (Run(command), onMainThread));
        Assert.Equal(fails, Game.Logged("Cause: Network"));
    }

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("No, thanks", false)]
    public void The_consent_form_is_asked_once_and_its_answer_is_respected(string answer, bool keepsStatistics)
    {
        Start(outside: new OutsideSettings { AskConsent = true });
        Run(Commands.GetInitAdsCmd());

        Game.Tap(answer);
        // A failing update makes this command fail in the test above. Its success here shows that
        // the stored answer is used and the manager is not asked again.
        Consent.Conduct.Fails = true;
        Assert.True(Run(Commands.GetShowConsentCmd()));
        Run(Commands.GetInitAdsCmd());
        Outside.Analytics.LogEvent("event");

        Game.WaitUntil(() => Game.Texts.Count == 0);
        // The statistics file is the evidence: the logged event creates it only if the player
        // allowed it.
        Assert.Equal(keepsStatistics, File.Exists(Game.Folder[DesktopAnalytics.FileName]));
    }
}
