/*
 * Photographs the menu side of the game by driving one device from its first launch to the alert
 * windows. Walk sets the order: StartUp has to come first, because it launches the game and ends
 * in the menu that the later steps tap in. Steps such as Store and Settings finish with ReachMenu,
 * which leaves the next one the same starting point. The album does the waiting, naming and
 * saving, and gathers the faults.
 */
using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.SceneKit;
using Services.Localization;
using Services.Windows.Types;

namespace Quillmere.Screens;

/// <summary>What a new player can be shown before opening a book.</summary>
internal sealed class MenuTour(Device game, Album album)
{
    public void Walk()
    {
        StartUp();
        Store();
        Settings();
        album.Peek("Achievements", "achievements");
        FreeApples();
        Requests();
        Alerts();
    }

    private void StartUp()
    {
        game.Launch();
        album.Take("start-up", after: 0.4f);
        // Consent is asked for only from here on, and the setting has to be in place before the
        // second launch.
        game.OutsideSettings = game.OutsideSettings with { AskConsent = true };
        game.Launch();
        game.WaitForControl("ui.consent.accept");
        album.Take("consent");
        game.Tap("ui.consent.accept");
        game.WaitForControl("ui.window.daily_reward.collect");
        album.Take("daily-reward");
        game.ReachMenu();
        album.Take("menu");
        // A book is tapped by its StoryName, while its picture is named by StoryNameDev.
        foreach (var story in Catalogue.Stories)
            album.Peek(story.StoryName, $"book-{story.StoryNameDev}");
    }

    private void Store()
    {
        game.Tap("Store");
        album.Take("store", after: 2);
        // The payment window is left by its confirm button, so the wait holds until the offer can
        // be found in the store again.
        album.Peek(Purchaser.best_offer, "payment", wayOut: "ui.payment.confirm");
        game.WaitForControl(Purchaser.best_offer);
        game.ReachMenu();
    }

    private void Settings()
    {
        album.Open("Settings", "settings");
        // Answering with "stay" keeps the game running for the promo code that follows.
        album.Peek("ui.settings.exit", "exit", wayOut: "ui.exit.stay");
        album.Open("ui.settings.promo", "promo-code");
        game.Type("NOSUCHCODE");
        game.Tap("ui.promo.activate");
        album.Take("promo-code-refused", after: 3);
        game.ReachMenu();
    }

    private void FreeApples()
    {
        game.Tap("Free apples");
        game.Tap("ui.ok.caps");
        // Waits for the card itself, so that the 1.5 seconds count from when the advert is on
        // screen.
        game.WaitUntil(() => game.Root.GetInTree<AdvertCard>().Any());
        album.Take("advert", after: 1.5f);
        game.WaitForControl("ui.advert.continue");
        album.Take("advert-watched");
        game.WatchAdvert();
        game.WaitForControl("ui.ok.caps");
        game.ReachMenu();

        // With no pages left, Play opens the shortage window instead of the book. The old count is
        // put back because the story tour plays on with this device.
        var pages = game.Pages;
        game.Pages = 0;
        album.Take("menu-timers", after: 2);
        game.OpenBook();
        album.Peek("Play", "not-enough-pages");
        game.Pages = pages;
        game.ReachMenu();
    }

    private void Requests()
    {
        // Both preferences are written before the game comes back, so that it finds two requests
        // due, and the loop below expects exactly two.
        Preferences.SetString(PreferenceKeys.RateUs, RateUsState.Due);
        Preferences.SetString(Community.NextShowKey, "1/1/2000");
        game.ComeBackAfter(TimeSpan.Zero);
        for (var request = 1; request <= 2; request++)
        {
            game.WaitForControl("ui.feedback.never");
            album.Take($"request-{request}");
            game.Tap("ui.feedback.never");
            // Both requests close by the same control, so without this pause the second round
            // could find the button of the window still fading out.
            game.Wait(Theme.FadeSeconds);
        }

        game.ReachMenu();
        var reminder = new Notification(
            "ui.reminder.apples.title".Localize(), "ui.reminder.apples.text".Localize(), default, default, "apple");
        NotificationBanner.Show(reminder, game.Root);
        album.Take("notification");
        game.Tap("Notification");

        // Showing and hiding pass the same object, this tour.
        game.Get<ISignalBus>().Fire(new ProcessingShowSignal(this));
        album.Take("processing");
        game.Get<ISignalBus>().Fire(new ProcessingHideSignal(this));
    }

    // Raised by hand and taken away unanswered, because some need a broken server and some quit the game.
    private void Alerts()
    {
        var windows = game.Get<IWindowsService>();
        (string Name, Action Show)[] alerts =
        [
            ("no-internet", () => windows.ShowNoInternetAsync(true)),
            ("sign-in-failed", () => windows.ShowAuthErrorAsync("ui.auth_error.description")),
            ("banned", () => windows.ShowAuthErrorAsync("ui.auth.error.ban")),
            ("linked", windows.ShowAuthSuccess),
            ("update", () => windows.ShowUpdateGame(false)),
            ("maintenance", windows.ShowMaintenance),
            ("other-device", () => windows.ShowDualEntry("ui.session.expired")),
            ("purchase-failed", windows.ShowPurchaseError),
            ("purchase-cancelled", windows.ShowPurchaseCancel),
            ("promo-code-accepted", () => windows.ShowPromoCodeSuccess(50, 2)),
            ("no-adverts", windows.ShowAdsNotAvailable),
            ("advert-not-loaded", windows.ShowAdsNotLoaded),
            ("apples-offer", () => windows.ShowAppleAds()),
            ("apples-reward", () => windows.ShowAppleAdsReward()),
            ("apples-help", windows.ShowAppleAdsTimer),
            ("page-offer", () => windows.ShowPageAds()),
            ("page-reward", () => windows.ShowPageAdsReward()),
            ("pages-help", windows.ShowPAgeAdsInfo),
            ("coming-soon", windows.ShowUpdateSoon),
            ("download-failed", windows.ShowErrorDownloadBundle),
            ("no-room", windows.ShowErrorDownloadStorage),
            ("advert-before-series", () => windows.ShowForcedAds(false)),
            ("advert-in-series", () => windows.ShowForcedAds(true)),
            ("bonus-offer", () => windows.ShowSeriesCompleteAds()),
            ("bonus-reward", windows.ShowSeriesCompleteAdsReward),
        ];
        // Single throws unless exactly one alert is open, so each is destroyed before the next is
        // shown. The first entry, for example, is saved under the name "alert-no-internet".
        foreach (var (name, show) in alerts)
        {
            show();
            album.Take($"alert-{name}");
            game.Root.GetInTree<WindowAlert>().Single().Owner.Destroy();
        }
    }
}
