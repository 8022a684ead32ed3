/*
 * Covers what interrupts the dialogue: full pictures, name entry, forced adverts, stat pop-ups,
 * toasts, the stats page and the way to the menu. Most tests ask whether control comes back to the
 * script once and only once, so many scripts end in a line "too far" that a second hand-back would
 * reach. Things that come and go on screen are gathered by Watch, which steps the game and notes
 * what is visible. Commands that fail must be logged and must let the story carry on.
 */
using Quillmere.Platform;
using Quillmere.SceneKit;
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class InterludeTests
{
    [Theory]
    [InlineData("letter", false)]
    [InlineData("vision>full", true)]
    public void A_picture_hands_back_once_however_often_it_is_closed(string fields, bool fillsView)
    {
        using var game = Play($"ShowPicture>{fields}\nAuthor>next\nAuthor>too far");
        game.WaitUntil(() => game.Locate("Continue") is not null);
        // The sprite is named after the first field; the optional "full" behind it only decides
        // whether the picture fills the height of the view.
        var picture = game.Root.GetInTree<SpriteRenderer>().Single(shown => shown.Sprite?.Name == fields.Split('>')[0]);
        Assert.Equal(fillsView, picture.Bounds.Height >= Camera.Main.View.Height);

        game.Tap("Continue");
        game.Wait(1);
        // Hide is called on a picture that is already closed. If that handed control back again,
        // the story would stand at "too far" after the wait.
        game.Story.showPicture.Hide();
        game.Wait(5);

        Assert.Equal("next", game.Line);
        Assert.Null(picture.Sprite);
    }

    /// <summary>
    /// One picture has no file at all and the other has a file that is not an image, and the two
    /// get different reasons.
    /// </summary>
    [Theory]
    [InlineData("lettr", "there is no picture \"lettr\": add Salt/Pictures/lettr.svg")]
    [InlineData("broken", "the picture \"broken\" cannot be shown: Cannot load \"Salt/Pictures/broken\": the file cannot be used (it is not a picture)")]
    public void A_picture_that_cannot_be_shown_is_logged_at_its_line_and_the_story_goes_on(string name, string reason)
    {
        var story = new TestStory($"ShowPicture>{name}\nAuthor>next\nAuthor>too far")
        {
            Files = { ["Salt/Pictures/broken.png"] = "This is a note, not a picture." },
        };
        using var game = Play(story);
        game.WaitUntil(() => game.Line == "next");

        var logged = Assert.Single(game.Errors, error => error.Contains("Salt s1e1 line 10: "));
        Assert.EndsWith($"Salt s1e1 line 10: {reason} (ShowPicture>{name})", logged.TrimEnd());
        Assert.Null(game.Locate("Continue"));
    }

    /// <summary>
    /// Outer spaces go and the inner one stays, a blank name gives way to the default, and 26
    /// letters are cut to the first 20.
    /// </summary>
    [Theory]
    [InlineData("  Анна Ли ", "Анна Ли")]
    [InlineData("   ", "Elin")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    public void A_typed_name_is_trimmed_and_falls_back_to_the_default(string typed, string stored)
    {
        // The field is a text key here, not a name; the default it leads to is Elin.
        using var game = Play("EnterName>salt.1.1.letter.name\nAuthor>Hello, CharacterName.");
        game.Type(typed);
        game.Press(Key.Enter);

        Assert.Equal($"Hello, {stored}.", game.Line);
    }

    /// <summary>
    /// A no-break space, a wide space and a zero-width space together count as blank. An emoji and
    /// a zero-width space inside a name are dropped, so the second case becomes Rosa. The rest are
    /// twenty wide characters, in two cases on a narrower screen.
    /// </summary>
    [Theory]
    [InlineData("\u00A0\u3000\u200B", "Elin", 540, 960)]
    [InlineData("Ro\U0001F600sa\u200B", "Rosa", 540, 960)]
    [InlineData("WWWWWWWWWWWWWWWWWWWW", "WWWWWWWWWWWWWWWWWWWW", 540, 960)]
    [InlineData("ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ", "ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ", 450, 1050)]
    [InlineData("ШШШШШШШШШШ ШШШШШШШШШ", "ШШШШШШШШШШ ШШШШШШШШШ", 450, 1050)]
    public void A_name_taken_is_one_that_can_be_seen_and_it_fits_the_speakers_plate(
        string typed, string taken, int width, int height)
    {
        using var game = Play(new TestStory("EnterName>Elin\nLeftSide>CharacterName>Hello."),
            settings => settings with { ScreenSize = new Vector2(width, height) });
        game.Type(typed);
        game.Press(Key.Enter);

        Assert.Equal(taken, game.Speaker);
        var bubble = game.Story.MessageScr.Bubble;
        var (name, plate) = (bubble.Name.TMPText, game.Root.Tree().Single(node => node.Name == "Name plate" && node.IsActiveInTree));
        var card = plate.Parent!.Tree().First(node => node.Name == "Card");
        // The name has to stay on one line; the case with a space in it could otherwise pass by
        // wrapping.
        Assert.Equal((1, false), (name.LineCount, name.Overflows));
        Assert.InRange(name.TextSize.X, 0, plate.Get<Panel>()!.Size.X);
        // Half the plate's width plus its distance from the card's centre must not exceed half the
        // card's width, so neither end sticks out. A plate 4 wide standing 1 off centre reaches 3
        // and needs a card at least 6 wide.
        Assert.InRange(plate.Get<Panel>()!.Size.X / 2 + MathF.Abs(plate.Position.X - card.Position.X), 0,
            card.Get<Panel>()!.Size.X / 2);
    }

    [Fact]
    public void A_dismissed_keyboard_comes_back_with_a_click_and_OK_confirms_once()
    {
        using var game = Play("EnterName>Elin\nAuthor>CharacterName\nAuthor>too far");
        game.Type("Ro");
        // Escape only puts the keyboard away. The name must not be confirmed by it, and "Ro" must
        // still be in the field when "sa" is added.
        game.Press(Key.Escape);
        game.Wait(3);
        Assert.False(game.Host.Runtime.Input.IsTakingText);

        game.Tap("Name field");
        game.Type("sa");
        game.Tap("OK");
        // A second confirmation, made by a direct call after OK, must not move the story past the
        // line with the name.
        game.Story.enterName.HideEnterName();

        Assert.Equal("Rosa", game.Line);
        Assert.False(game.Host.Runtime.Input.IsTakingText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_story_goes_on_after_a_forced_advert_whether_it_plays_or_fails(bool fails)
    {
        using var game = Play("ForcedADS\nAuthor>next\nAuthor>too far");
        ((DesktopAdNetwork)Outside.Current.Ads).Showing.Fails = fails;
        game.Tap("OK");
        // A failed advert never plays, so there is nothing to watch and the story has to go on by
        // itself.
        if (!fails)
            game.WatchAdvert();

        Assert.Equal("next", game.Line);
    }

    [Fact]
    public void A_forced_advert_that_throws_is_logged_and_the_story_goes_on()
    {
        using var game = Play("Author>before\nForcedADS\nAuthor>next\nAuthor>too far");
        // The alert is broken while "before" is on screen, ahead of the tap that runs ForcedADS.
        game.BreakAlerts();

        Assert.Equal("next", game.Next().Line);
        Assert.Contains(game.Errors, error => error.Contains("no alert on its root"));
    }

    [Fact]
    public void Changes_apply_at_once_and_pop_up_one_after_another()
    {
        // Courage gets +3 and then -1, giving 2 at once, while the pop-ups still show both steps.
        // NONE announces nothing, and a change of zero is shown without a sign.
        using var game = Play("Respect>NONE\nRespect>Courage+3, Mara+2\nRespect>Courage-1,Warmth+0\nAuthor>on");
        var stats = game.Story.specifications;
        game.WaitUntil(() => game.Story.MessageScr.IsBusy);
        Assert.Equal((2, 2), (game.StoryState.GetCharacteristics("Courage"), game.StoryState.GetRelations("Mara")));

        var shown = Watch(game, 12, () => $"{stats.NameRewardLocalized.TMPText.Text} {stats.CountReward.Text}".Trim());

        Assert.Equal(["Courage +3", "Mara +2", "Courage -1", "Warmth 0"], shown);
        stats.NotEnoughCharacteristics("Courage", 5);
        game.WaitFor("Needed: 5 Courage");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pop_up_keeps_off_an_open_mini_game_and_comes_once_it_has_closed(bool isMadeBefore)
    {
        // The change comes either from the script just before the mini game opens or, with "none",
        // from the direct call below while it is already open.
        using var game = Play($"Author>before\nRespect>{(isMadeBefore ? "Tobin+3" : "none")}\nMiniGames>trunk\nAuthor>after");
        var host = game.Story.miniGames;
        game.Next().WaitUntil(() => host.IsOpen);
        if (!isMadeBefore)
            game.Story.specifications.SetSpecifications("Tobin+3", 0);

        game.Wait(0.25f);
        // The pop-up must stay away for as long as the game is open, not merely arrive late.
        Assert.Empty(Watch(game, 4, () => game.Sees("Tobin") ? "over the game" : ""));
        Assert.True(game.IsInMiniGame);

        game.GiveUpMiniGame();
        // The text records where the pop-up was seen, so one frame over the still open game would
        // add a second entry and fail the check.
        var shown = Watch(game, 4, () => game.Sees("Tobin") ? host.IsOpen ? "over the game" : "on the stage" : "");
        Assert.Equal(["on the stage"], shown);
        Assert.Equal("after", game.Line);
    }

    [Fact]
    public void Toasts_queue_and_a_new_list_cuts_the_one_on_screen_short()
    {
        using var game = Play("Notification>first>second\nAuthor>on\nNotification>third\nAuthor>end");
        game.WaitFor("first");
        // This message is handed in while "first" is on screen and must never appear.
        game.Story.notifications.ShowMessage("dropped");
        game.Next().Wait(0.7f);
        Assert.True(game.Sees("second"));

        // SingleOrDefault throws if two of the texts are visible at once, so this also checks that
        // toasts do not overlap.
        var shown = Watch(game, 9, () => game.Texts.Intersect(["second", "third", "dropped"]).SingleOrDefault() ?? "");

        Assert.Equal(["second", "third"], shown);
        Assert.False(game.Sees("third"));
    }

    [Fact]
    public void The_top_bar_hides_comes_back_and_leads_to_the_stats_and_the_menu()
    {
        using var game = Play("Respect>Insight+4,Mara+2,Tobin+1\nHideRelations>Tobin\nAuthor>here\nAuthor>too far");
        // Left alone for twelve seconds, the top bar slides out of reach, and tapping its place
        // brings it back.
        game.Wait(12);
        Assert.Null(game.Locate("Stats"));

        game.Tap("Top bar");
        game.Tap("Stats");
        game.Wait(0.5f);
        var rows = game.Root.GetInTree<SpecificationField>()
            .Select(row => string.Join(' ', row.Owner.GetInTree<TextLabel>().Select(label => label.Text)));
        // Stats at zero keep their rows, but Tobin has none despite his +1, because HideRelations
        // took him off the page.
        Assert.Equal(["Courage 0", "Insight 4", "Warmth 0", "Mara 2"], rows);
        game.Tap("Close");
        Assert.Equal("here", game.Line);

        game.Tap("Menu");
        // A trip to the menu and back must resume at the same line, not at the next one.
        game.ReachMenu().StartBook();
        Assert.Equal("here", game.Line);
    }

    [Fact]
    public void A_way_back_to_the_menu_that_throws_is_logged_and_can_be_taken_again()
    {
        using var game = Play("Author>here\nAuthor>too far");
        game.BreakAlerts();
        // Without a network, the way to the menu runs into the broken alert and throws.
        game.Host.IsNetworkReachable = false;
        game.Wait(12);
        game.Tap("Top bar");
        game.Tap("Menu");
        game.WaitUntil(() => game.Errors.Count > 0);
        game.Wait(2);
        // After the failure the player is still in the story and the overlay is down again, so the
        // buttons can be reached for a second try.
        Assert.Equal((SceneNames.Game, false), (game.Scene, game.Find<ProcessingOverlay>().IsUp));

        game.Host.IsNetworkReachable = true;
        game.Wait(12);
        game.Tap("Top bar");
        game.Tap("Menu");
        game.ReachMenu();
    }

    /// <summary>The different texts that come, in order.</summary>
    private static List<string> Watch(Device game, float seconds, Func<string> read)
    {
        var texts = new List<string>();
        // Stepping is the loop's increment, so the screen is read once per frame, beginning with
        // the current one.
        for (var end = Clock.Time + seconds; Clock.Time < end; game.Step())
            texts.Add(read());
        // Empty readings mean that nothing was visible. Distinct keeps first appearances only, so
        // a text that comes back later is listed once and its return goes unseen.
        return [.. texts.Where(text => text != "").Distinct()];
    }
}
