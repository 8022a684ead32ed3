/*
 * Checks the alert windows by showing them through the windows service, stepping time until they
 * are drawn, and then reading labels and pressing buttons as a player would. A table pairs show
 * calls with the message and buttons they should produce, and one test walks it in both languages.
 * The other tests cover stacking, a language switch under an open alert, quitting, broken
 * templates and the props handed to a window.
 */
using Quillmere.SceneKit;
using Services.Localization;
using Services.UI;
using Services.Windows;
using Services.Windows.Types;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.Tests;

public sealed class AlertTests : ServicesTest
{
    /// <summary>
    /// A key and not its translation, so the same tap finds the button in both languages.
    /// </summary>
    private const string Ok = "ui.ok.caps";

    /// <summary>
    /// Each row holds a call, the key of the message it must show, and whether the alert has a
    /// Close button. The flags do not all point the same way: true makes the no-internet alert
    /// closable, but makes the update alert one that cannot be closed.
    /// </summary>
    private static readonly (Action<IWindowsService> Show, string MessageKey, bool Closable)[] Alerts =
    [
        (w => w.ShowNoInternetAsync(true), "ui.connection.error", true),
        (w => w.ShowNoInternetAsync(false), "ui.connection.error", false),
        (w => w.ShowAuthErrorAsync("ui.auth.error.ban"), "ui.auth.error.ban", false),
        (w => w.ShowAuthErrorAsync("ui.auth_error.description"), "ui.auth_error.description", false),
        (w => w.ShowAuthSuccess(), "ui.window.auth.link_success", false),
        (w => w.ShowUpdateGame(true), "ui.window.version.description", false),
        (w => w.ShowUpdateGame(false), "ui.window.version.description", true),
        (w => w.ShowMaintenance(), "ui.window.maintenance.description", false),
        (w => w.ShowDualEntry("ui.session.expired"), "ui.session.expired", false),
        (w => w.ShowPurchaseError(), "ui.message.error.google.init.products", false),
        (w => w.ShowPurchaseCancel(), "ui.purchase.error.description", false),
        (w => w.ShowPromoCodeSuccess(5, 3), "ui.promocode.reward.part1", false),
        (w => w.ShowAdsNotAvailable(), "ui.window.ads.unavailable", false),
        (w => w.ShowAdsNotLoaded(), "ui.window.ads.not_loaded", false),
        (w => w.ShowAppleAds(), "ui.window.ads.apple_reward", true),
        (w => w.ShowAppleAdsReward(), "ui.window.ads.reward", false),
        (w => w.ShowAppleAdsTimer(), "ui.window.ads_help.description", false),
        (w => w.ShowPageAds(), "ui.window.daily_pages.title", true),
        (w => w.ShowPAgeAdsInfo(), "ui.window.pages.description", false),
        (w => w.ShowPageAdsReward(), "ui.window.daily_pages.reward", false),
        (w => w.ShowUpdateSoon(), "ui.window.soon.description", false),
        (w => w.ShowErrorDownloadBundle(), "ui.window.bundle_error.network", false),
        (w => w.ShowErrorDownloadStorage(), "ui.window.bundle_error.storage", false),
        (w => w.ShowSaveFailed("ui.save.failed.full"), "ui.save.failed.full", false),
        (w => w.ShowSaveFailed("ui.save.failed.denied"), "ui.save.failed.denied", false),
        (w => w.ShowSaveFailed("ui.save.failed.other"), "ui.save.failed.other", false),
        (w => w.ShowForcedAds(true), "ui.window.ads.in_game.description", false),
        (w => w.ShowForcedAds(false), "ui.window.ads.story", false),
        (w => w.ShowSeriesCompleteAds(), "ui.window.bonus_ads", true),
        (w => w.ShowSeriesCompleteAdsReward(), "ui.window.bonus_ads.reward.description", false),
    ];

    private IWindowsService Windows => Get<IWindowsService>();

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_alert_is_translated_fits_and_goes_away(SystemLanguage language)
    {
        Start(settings => settings with { SystemLanguage = language });
        foreach (var (show, messageKey, closable) in Alerts)
        {
            show(Windows);
            Game.Wait(0.3f);

            Assert.True(Game.Sees(messageKey.Localize()), messageKey);
            // A label that still contains "ui." is a key without a translation. The check covers
            // the whole screen, so titles and buttons are tested along with the message.
            Assert.DoesNotContain(Game.Labels, label => label.Overflows || label.Text.Contains("ui."));
            // The key stands on both sides only so that a failure names the row it came from.
            Assert.Equal((messageKey, closable), (messageKey, Game.Locate("Close") is not null));
            Game.Tap(Ok);
            Game.Wait(0.3f);
            // Inactive objects are searched too, so an alert that was merely hidden would fail
            // here. It also keeps one row's window from being found by the next.
            Assert.Empty(Game.Root.GetInTree<WindowAlert>(includeInactive: true));
        }

        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void A_save_that_failed_is_told_at_the_interfaces_size(SystemLanguage language)
    {
        Start(settings => settings with { SystemLanguage = language });
        foreach (var messageKey in new[] { "ui.save.failed.full", "ui.save.failed.denied", "ui.save.failed.other" })
        {
            Windows.ShowSaveFailed(messageKey);
            Game.Wait(0.3f);

            var message = Assert.Single(Game.Labels, label => label.Text == messageKey.Localize());
            // Compares the size set on the label with the Body style, so a message given a smaller
            // size to make it fit would fail even though it can be read.
            Assert.Equal((messageKey, TextStyle.Body.FontSize), (messageKey, message.SetFontSize));
            Game.Tap(Ok);
            Game.Wait(0.3f);
        }
    }

    [Fact]
    public void The_store_error_names_the_platforms_store()
    {
        // The platform has to be set before the alert is shown, as the message takes the store's
        // name from it.
        Start(settings => settings with { Platform = AppPlatform.IOS });

        Windows.ShowPurchaseError();

        Game.WaitFor("App Store");
    }

    [Fact]
    public void Stacked_alerts_are_answered_from_the_top()
    {
        var lower = Windows.ShowAppleAds();
        // Both alerts have a Close button, so the tap below also proves that the press reaches the
        // upper one and leaves the lower one pending.
        var upper = Windows.ShowUpdateGame(isCritical: false);

        Game.Tap("Close");
        Assert.Equal((AlertWindowResult.Close, false), (Game.WaitFor(upper), lower.IsCompleted));
        // A new alert goes on top of the one still waiting. The first Ok therefore answers newest,
        // and only the second reaches lower.
        var newest = Windows.ShowPageAds();
        Game.Tap(Ok);
        Assert.Equal((AlertWindowResult.Ok, false), (Game.WaitFor(newest), lower.IsCompleted));
        Game.Tap(Ok);
        Assert.Equal(AlertWindowResult.Ok, Game.WaitFor(lower));
    }

    /// <summary>
    /// An amount of zero leaves out its line: (5, 0) adds only the apples, and (0, 0) adds nothing
    /// to the message.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(5, 0, "\n Apples: 5")]
    [InlineData(0, 3, "\n Pages: 3")]
    [InlineData(5, 3, "\n Apples: 5\n Pages: 3")]
    public void An_open_alert_follows_the_language_but_for_a_composed_message(int apples, int pages, string amounts)
    {
        Windows.ShowPromoCodeSuccess(apples, pages);
        Game.Wait(0.3f);

        LanguagePrefs.Language = Languages.Russian;

        // The title and the button are translated again at once, while the message stays in
        // English because it was put together from parts when the alert was shown.
        Assert.Equal(["Награда", "Your code has been accepted!" + amounts, "ОК"], Game.Texts);
    }

    [Fact]
    public void Maintenance_quits_once_and_only_after_the_press()
    {
        var quits = Heard<QuitApplicationSignal>();
        Windows.ShowMaintenance();
        Game.Wait(1);
        Assert.Empty(quits);

        // The place is looked up once and tapped twice, because after the first press the button
        // may no longer be found by its key. The second tap must not send another quit signal.
        var button = Game.Locate(Ok)!.Value;
        Game.Tap(button);
        Game.Tap(button);

        Assert.Single(quits);
    }

    [Fact]
    public void A_broken_template_fails_whoever_waits_and_is_logged_otherwise()
    {
        // The replaced template builds an empty object with no window on it, so the alerts shown
        // from here on cannot be opened.
        Windows.Init(new WindowsPrefabsConfig(Game.Find<WindowFactory>(), parent => new SceneObject("Empty", parent)));

        Assert.True(Windows.ShowAppleAds().IsFaulted);
        // Nobody holds this task, so its error goes to the log. The single logged error shows that
        // the failure above was given to its caller and not logged as well.
        Windows.ShowUpdateSoon();

        Assert.Contains("template", Assert.Single(Game.Errors));
    }

    [Fact]
    public void A_props_window_shows_a_copy_of_the_first_props_of_its_class()
    {
        // The value is thrown away. The read is there for what the Game property does when it is
        // asked, as the code below needs a running game.
        _ = Game;
        var answers = new List<bool>();
        var stored = AlertWindowProps.Create("ui.reward.caps", "Text", "ui.consent.accept", showCloseButton: false, answers.Add);
        var service = new UIService();
        // Two props of one class are stored, and the lookup returns the first. The texts asserted
        // at the end come from it and not from the empty second one.
        service.InitProps([stored, new AlertWindowProps()]);
        var props = service.GetProps<AlertWindowProps>()!;
        // Builds by hand the parts an alert window needs: two texts, a main button with its
        // caption, and a close button.
        var column = Column(
            Text(out var title, SceneKit.TextStyle.Body), Text(out var text, SceneKit.TextStyle.Body),
            PrimaryButton(Ok, null).Out(out PressButton ok).Out(out LocalizedText caption),
            PrimaryButton("Close", null).Out(out PressButton close));

        column.Object.Add(new AlertWindow(title, text, caption, ok, close)).ApplyProps(props);
        Game.Tap("Allow");

        Assert.NotSame(stored, props);
        // Two AlertWindowProps are stored, yet asking for WindowProps finds nothing.
        Assert.Null(service.GetProps<WindowProps>());
        // "ui.reward.caps" is translated, while "Text" is no key and is shown as it stands. Close
        // is missing because showCloseButton is false.
        Assert.Equal(["Reward", "Text", "Allow"], Game.Texts);
        Assert.Equal((true, true, 0), (Assert.Single(answers), props.IsModal, Assets.LoadedCount));
    }
}
