/*
 * Drives the settings panel: sound, notifications, language, account link, promo code entry,
 * player id, support, community page and quitting. A test launches the game, opens the panel with
 * OpenSettings and taps; to prove that a choice is remembered it comes back with
 * ComeBackAfter(TimeSpan.Zero), a new run with no time passed, and opens the panel again. Results
 * are read from the screen, the mixer, the host and the cloud record.
 */
using System.Text.Json.Nodes;
using Commands.Startup;
using Quillmere.SceneKit;
using Services.Notifications;

namespace Quillmere.Tests;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly Device _game = new World().NewDevice();

    private static float MasterDecibels => SoundManager.soundManager!.mixer.GetDecibels(SoundManager.MasterVolume);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sound_and_notifications_are_switched_and_remembered()
    {
        var reports = new List<bool>();
        // Subscribed right after the launch and before the menu is reached, so the report made
        // during start-up is caught as well.
        _game.Launch().Get<ISignalBus>().Subscribe<OnChangeNotificationSettings>(signal => reports.Add(signal.Enabled));
        OpenSettings();
        Assert.Equal(0, MasterDecibels);
        _game.Tap("Sound");
        _game.Tap("Notifications");
        Assert.Equal(-80, MasterDecibels);

        // The new run has a signal bus of its own, so the list has to be subscribed again.
        _game.ComeBackAfter(TimeSpan.Zero).Get<ISignalBus>()
            .Subscribe<OnChangeNotificationSettings>(signal => reports.Add(signal.Enabled));
        OpenSettings();
        Assert.Equal(-80, MasterDecibels);
        Assert.Equal(2, _game.Sprites.Count(name => name.EndsWith("-off")));
        _game.Tap("Sound");
        _game.Tap("Notifications");

        Assert.Equal(0, MasterDecibels);
        // One report at each start and one at each tap: on at the first start, then off, still off
        // at the second start, then on.
        Assert.Equal([true, false, false, true], reports);
        Assert.DoesNotContain(_game.Sprites, name => name.EndsWith("-off"));
    }

    [Fact]
    public void Every_open_text_follows_the_language_which_is_remembered()
    {
        _game.Launch();
        OpenSettings();
        _game.Tap("Next language");
        _game.WaitFor("Русский");
        // The player's id may hold Latin letters in any language, so it is taken out first.
        // Comparing with an empty list makes a failure show the texts left untranslated.
        Assert.Equal([], _game.Texts.Where(text => text.Replace(_game.PlayerId, "").Any(char.IsAsciiLetter)));

        _game.ComeBackAfter(TimeSpan.Zero);
        OpenSettings();
        _game.WaitFor("Уведомления");
        _game.Tap("Previous language");
        _game.WaitFor("English");
        Assert.Equal([], _game.Texts.Where(text => text.Any(letter => letter is >= 'А' and <= 'я')));
    }

    [Fact]
    public void The_account_is_unlinked_and_linked_again_and_each_is_remembered()
    {
        _game.Launch();
        OpenSettings();
        _game.Tap("Unlink");
        // The link button changes once the backend has answered, so the run must not end before it
        // is there.
        _game.WaitForControl("Link");

        _game.ComeBackAfter(TimeSpan.Zero);
        OpenSettings();
        _game.Tap("Link");
        _game.WaitFor("Your account is linked");
        _game.Tap("ui.ok.caps");
        _game.WaitForControl("Unlink");

        _game.ComeBackAfter(TimeSpan.Zero).ReachMenu();
        // Read after one more start, so it shows the stored kind of sign-in and not the one left
        // in memory.
        Assert.Equal(AuthType.GooglePlay, AuthHelper.AuthType);
    }

    [Fact]
    public void A_device_that_came_in_through_google_goes_on_as_itself_after_an_unlink()
    {
        var first = _game.World.NewDevice();
        // Both devices get the same account, before either starts, so the second one signs in as
        // the player the first created.
        first.OutsideSettings = _game.OutsideSettings = first.OutsideSettings with { Account = "ann" };
        var shared = first.Start().PlayerId;
        // The first device leaves before the second starts, so the two don't hold the shared
        // player at the same time.
        first.Quit();
        _game.Launch();
        OpenSettings();
        Assert.Equal(shared, _game.PlayerId);

        _game.Tap("Unlink");
        _game.WaitForControl("Link");
        // Read once Link is shown, when the unlink is done and the device has a player of its own.
        var own = _game.PlayerId;
        _game.WaitFor($"USER ID #{own}");
        var apples = _game.Apples += 5;
        _game.Get<IBackendService>().SaveUserData();
        _game.WaitForBackend();

        Assert.NotEqual(shared, own);
        Assert.False(_game.Sees("opened on another device"));
        // Reads the saved record itself, to show that the apples went to the cloud under the new
        // player.
        Assert.Equal(apples, RecordJson.Read<Services.Save.UserData>(_game.Cloud[DataConsts.USER_DATA]).AppleCount);
        _game.Kill();
        // The tuple is evaluated from left to right: Start runs first, and the apples are those
        // loaded by the new run.
        Assert.Equal((own, apples), (_game.Start().PlayerId, _game.Apples));
    }

    /// <summary>
    /// A status that says no and a missing status both hide the button, so the offer needs a clear
    /// yes.
    /// </summary>
    [Theory]
    [InlineData("""{"IsAvailable": false}""")]
    [InlineData(null)]
    public void Promo_codes_are_not_offered_unless_the_backend_says_so(string? status)
    {
        _game.World.Server.Title.Edit(title => title.TitleData["PromoStatus"] = status is null ? null : JsonNode.Parse(status));
        _game.Launch();
        OpenSettings();
        Assert.Null(_game.Locate("ui.settings.promo"));
    }

    [Fact]
    public void The_player_can_copy_their_id_write_to_support_visit_our_page_and_leave()
    {
        _game.Launch();
        OpenSettings();
        var id = _game.Get<IUserIdProvider>().UserId;
        _game.Tap($"USER ID #{id}");
        _game.Tap("Support");
        _game.Tap("ui.settings.community");
        Assert.Equal(id, _game.Host.Clipboard);
        // The subject is percent-encoded for the link: %20 is a blank, %28 and %29 are the
        // brackets.
        var subject = $"Quillmere%20%28Android%20{App.Version}%29%20-%20Support%20Inquiry%20%28{id}%29";
        Assert.Equal(
            [$"mailto:support@example.com?subject={subject}&body=", "https://facebook.example.com/quillmere"],
            _game.Host.OpenedLinks);

        // Leaving asks first: Stay must leave the game running, and the question must come up
        // again at the second tap.
        _game.Tap("ui.settings.exit");
        _game.Tap("Stay");
        Assert.False(_game.Host.Runtime.IsQuitRequested);
        _game.Tap("ui.settings.exit");
        _game.Tap("Quit the game");
        Assert.True(_game.Host.Runtime.IsQuitRequested);
    }

    private void OpenSettings()
    {
        _game.ReachMenu().Tap("Settings");
        // Half a second lets the panel finish opening before its controls are tapped or read.
        _game.Wait(0.5f);
    }
}
