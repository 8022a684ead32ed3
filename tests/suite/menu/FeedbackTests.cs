/*
 * Exercises the menu's promo code field and the popups that ask for a rating or invite the player
 * to a community. The tests drive one device per test through its screen and compare the outcome
 * with sent requests, stored preferences and opened links. Popup tests write their preferences in
 * the launch callback, so the state is in place when the menu decides what to show, while promo
 * tests go through OpenPromoCode and compare with the balance it returns.
 */
using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class FeedbackTests : IDisposable
{
    private const string RateTitle = "Enjoying the stories?";
    private const string InvitationTitle = "The readers' club";
    private const string DailyTitle = "Day 1 at the library";

    private readonly Device _game = new World().NewDevice();

    /// <summary>
    /// Counts from the record of sent requests, so a code that was held back on the device adds
    /// nothing.
    /// </summary>
    private int CouponRequests => _game.Backend.Sent.OfType<RedeemCouponRequest>().Count();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_refused_code_stays_marked_in_its_field_until_it_is_put_right()
    {
        var apples = OpenPromoCode();
        _game.Type("LANTERNS");
        _game.Press(Key.Enter);
        _game.Tap("Redeem");
        _game.WaitFor("This code was not accepted");
        _game.WaitForBackend();
        Assert.Contains("LANTERNS", _game.Texts);
        // Enter has sent the code; the tap on Redeem that followed, with the text unchanged, has
        // not sent it again.
        Assert.Equal(1, CouponRequests);

        // Removing one letter turns LANTERNS into LANTERN, which clears the mark and is then
        // accepted for 20 apples.
        _game.Press(Key.Backspace);
        Assert.False(_game.Sees("This code was not accepted"));
        _game.Tap("Redeem");
        _game.WaitFor("Your code has been accepted!");
        _game.Tap("ui.ok.caps");
        _game.WaitForControl("Store");
        Assert.Equal(apples + 20, _game.Apples);
        // The field must give up the keyboard once the window is gone, or later key presses would
        // still go into it.
        Assert.False(_game.Host.Runtime.Input.IsTakingText);
    }

    [Fact]
    public void Offline_a_code_is_not_tried_and_waits_in_its_field_until_the_connection_is_back()
    {
        var apples = OpenPromoCode();
        _game.World.StopServer();
        // The record is emptied after the server stops, so the zero expected below covers requests
        // of any kind from here on.
        _game.Backend.Sent.Clear();
        _game.Type("WELCOME");
        _game.Press(Key.Enter);
        _game.WaitFor("There is no internet connection");
        _game.Tap("Close");
        _game.Wait(1);

        Assert.Equal((apples, 0), (_game.Apples, _game.Backend.Sent.Count));
        Assert.Contains("WELCOME", _game.Texts);
        Assert.False(_game.Sees("This code was not accepted"));
        _game.World.StartServer();
        _game.Tap("Redeem");
        _game.WaitFor("Your code has been accepted!");
        Assert.Equal(apples + 50, _game.Apples);
    }

    [Fact]
    public void A_blank_code_is_not_sent_and_a_long_one_is_cut_and_shown_as_typed()
    {
        OpenPromoCode();
        _game.Type("  ");
        _game.Press(Key.Enter);
        _game.WaitForBackend();
        Assert.Equal(0, CouponRequests);

        _game.Tap("Code field");
        _game.Type("<b>1234567890123456789");
        // The two blanks from before are still in the field: 2 blanks, 3 characters of markup and
        // 15 digits make 20, and the last four digits typed are cut. The markup appears as plain
        // characters.
        Assert.Contains("  <b>123456789012345", _game.Texts);

        _game.Tap("Close");
        _game.Tap("ui.settings.promo");
        _game.Wait(0.5f);
        // Opening the window a second time must start with an empty field.
        Assert.False(_game.Sees("12345"));
    }

    [Fact]
    public void A_code_can_be_tried_again_after_an_exception()
    {
        OpenPromoCode();
        // The planted handler stays subscribed, so it is still there when the code is tried for
        // the second time.
        _game.Get<ISignalBus>().Subscribe<UsePromoCodeSignal>(_ => throw new InvalidOperationException("planted"));
        _game.Type("WELCOME");
        _game.Press(Key.Enter);
        _game.WaitUntil(() => _game.Errors.Exists(error => error.Contains("planted")));

        _game.Tap("Redeem");
        _game.WaitUntil(() => CouponRequests == 1);
    }

    [Fact]
    public void Popups_that_are_due_together_come_one_at_a_time()
    {
        var shown = new List<string>();
        _game.Launch(_ =>
        {
            MakeRatingDue();
            MakeInvitationDue();
        });

        string[] titles = [RateTitle, InvitationTitle, DailyTitle];
        for (var i = 0; i < titles.Length; i++)
        {
            // The order of the popups is left open: the wait ends at any title that has not been
            // shown yet.
            _game.WaitUntil(() => titles.Except(shown).Any(_game.Sees));
            // Two more seconds give a second popup time to appear on top, which Assert.Single
            // would then catch.
            _game.Wait(2);
            shown.Add(Assert.Single(titles, _game.Sees));
            // The popup has to be closed before the next one can come, and the daily gift has a
            // different button from the other two.
            _game.Tap(shown[^1] == DailyTitle ? "Take the gift" : "Later");
        }
    }

    [Theory]
    [InlineData("Later", "Late", null)]
    [InlineData("Don't ask again", "Never", null)]
    [InlineData("Rate the game", "GoodRateUs", "https://store.example.com/android/quillmere")]
    public void The_answer_about_a_rating_is_kept(string answer, string stored, string? link)
    {
        _game.Launch(_ => MakeRatingDue()).Tap(answer);

        // SingleOrDefault yields null when no link was opened, as the first two rows expect, and
        // throws if there were several.
        Assert.Equal((stored, link), (Preferences.GetString("RateUs"), _game.Host.OpenedLinks.SingleOrDefault()));
    }

    [Fact]
    public void A_rating_is_never_asked_for_on_iOS()
    {
        _game.Settings = _game.Settings with { Platform = AppPlatform.IOS };
        _game.Launch(_ => MakeRatingDue()).ReachMenu();

        // An answered popup would have left Late, Never or GoodRateUs here.
        Assert.Equal("EndingSeries", Preferences.GetString("RateUs"));
    }

    /// <summary>
    /// Either the country RU or the Ukrainian system language is enough to choose vk; the row with
    /// neither gets the other network.
    /// </summary>
    [Theory]
    [InlineData("US", SystemLanguage.English, "facebook")]
    [InlineData("US", SystemLanguage.Ukrainian, "vk")]
    [InlineData("RU", SystemLanguage.English, "vk")]
    public void The_network_follows_the_country_and_the_system_language(string country, SystemLanguage language, string network)
    {
        _game.World.Server.Title.Edit(title => title.Country = country);
        _game.Settings = _game.Settings with { SystemLanguage = language };
        _game.Launch(_ => MakeInvitationDue()).Tap("ui.community.open");

        Assert.Equal([$"https://{network}.example.com/quillmere"], _game.Host.OpenedLinks);
        // Following the invitation also stores the mark that the player has dealt with it.
        Assert.Equal(1, Preferences.GetInt("DontShowCommunityWindows"));
    }

    /// <summary>
    /// A missing date and one that can't be parsed have the same result: no invitation yet, no
    /// error, and a date written from the current clock.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("the day after tomorrow")]
    public void The_invitation_waits_for_a_second_visit_and_then_for_seventy_hours(string? stored)
    {
        var noon = new DateTime(2031, 2, 13, 12, 0, 0);
        _game.Launch(_ =>
        {
            _game.Host.LocalNow = noon.AddHours(-1);
            if (stored is not null)
                Preferences.SetString(Community.NextShowKey, stored);
        });
        Assert.False(IsInvited());
        // The seconds are left out of the comparison because the clock runs on during the launch.
        Assert.StartsWith("2/13/2031 11:00:", Preferences.GetString(Community.NextShowKey));
        Assert.Empty(_game.Errors);

        // Hours count from noon. The visit at 0 is the second one and gets the invitation; Later
        // puts it off for 70 hours, so 69 is too early and 71 is enough. After the refusal even
        // 500 hours bring nothing.
        foreach (var (hours, answer) in new[] { (0, "Later"), (69, null), (71, "Don't ask again"), (500, null) })
        {
            // No time passes by itself here; the callback sets the device clock to the exact hour
            // of the visit.
            _game.ComeBackAfter(TimeSpan.Zero, _ => _game.Host.LocalNow = noon.AddHours(hours));
            Assert.Equal(answer is not null, IsInvited());
            if (answer is not null)
                _game.Tap(answer);
        }
    }

    /// <summary>
    /// Waits for the menu and a little longer before looking, so that a false result means the
    /// popup stayed away and not that it was still on its way.
    /// </summary>
    private bool IsInvited()
    {
        _game.WaitUntil(() => _game.Scene == SceneNames.Menu);
        _game.Wait(0.4f);
        return _game.Sees(InvitationTitle);
    }

    /// <summary>
    /// Returns the balance from before any code is redeemed, for the callers to add the expected
    /// reward to.
    /// </summary>
    private int OpenPromoCode()
    {
        _game.LaunchToMenu().Tap("Settings");
        _game.Tap("ui.settings.promo");
        _game.Wait(0.5f);
        return _game.Apples;
    }

    private static void MakeRatingDue()
    {
        Preferences.SetInt(PreferenceKeys.FirstLoading, 1);
        Preferences.SetString(PreferenceKeys.RateUs, RateUsState.Due);
    }

    /// <summary>
    /// A date far behind the clocks used here, so the invitation is due at once.
    /// </summary>
    private static void MakeInvitationDue() => Preferences.SetString(Community.NextShowKey, "1/2/2020 3:04:05 PM");
}
