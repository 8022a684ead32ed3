/*
 * Plays a story to its last line and checks what finishing brings: apples, a rating, an advert
 * offer, and the move to the next series or season. The tap after the last line opens the ending
 * window, and the saved position has moved on by the time that window is up. LaterSeries and
 * LaterSeasons give the test story something to move on to. Apples are therefore read before that
 * tap, and ratings are looked up under the series just finished.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class EndingTests
{
    private const string Offer = "Advert for apples";

    [Fact]
    public void A_first_finish_pays_takes_a_rating_and_returns_to_the_open_book()
    {
        var story = new TestStory("ChangeMusic>tide\nChangeBackground>inn\nAuthor>fin") { LaterSeries = ["Author>more"] };
        using var game = Play(story);
        var (before, state) = (game.Apples, game.StoryState);
        game.Next().WaitFor("Season 1 · Series 1");

        Assert.Equal(before + 10, game.Apples);
        // The heading still names series 1, but the state already points to the start of series 2.
        Assert.Equal((1, 2, 0), (state.SeasonNumber, state.SeriesNumber, state.CurrentStep));
        Assert.Equal(("black", "", false, false), (state.BackgroundName, state.MusicName, state.OpenPart, state.InPlaying));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((0, RateUsState.Due), (Preferences.GetInt("EndingSeries", -1), Preferences.GetString("RateUs")));

        game.Tap("Star 4");
        Assert.Equal(4, game.Sprites.Count(sprite => sprite == "star"));
        game.Tap("To the library");
        game.WaitUntil(() => game.Scene == SceneNames.Menu && game.Root.Tree().Any(node => node.Name == "Play"));
        // The rating belongs to the series just played, not to the one the state now points to.
        Assert.Equal(4, state.GetSeriesRate(1, 1));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_changes_of_the_last_line_pop_up_before_the_window_opens_and_never_over_it()
    {
        using var game = Play("Author>fin\nRespect>Courage+1,Warmth+2");
        var (window, popUp) = (game.Story.endingSeries.background, game.Story.specifications);
        List<string> shown = [];
        game.Next();
        // The loop steps the game for ten seconds and looks at the pop-up in each frame. If it is
        // fully shown while the window is open, a marker text gets into the list and the
        // comparison below fails.
        for (var end = Clock.Time + 10; Clock.Time < end; game.Step())
        {
            if (popUp.rewardAnim.CurrentState == Fader.ShowState)
                shown.Add(window.Active ? "over the window" : popUp.CountReward.Text);
        }

        Assert.Equal(["+1", "+2"], shown.Distinct());
        Assert.True(window.Active);
    }

    [Fact]
    public void A_star_pressed_while_the_window_fades_in_is_taken()
    {
        using var game = Play("Author>fin");
        var ending = game.Story.endingSeries;
        game.Next().WaitUntil(() => ending.background.Active);
        // A wait of 0.3 seconds after the window becomes active lands inside its fade, when a
        // press must already count.
        game.Wait(0.3f);
        var star = game.Root.Tree().Single(node => node.Name == "Star 4").Get<Collider>()!;

        game.Tap(star.Owner.ToWorld(star.Boxes[0].Center));
        Assert.Equal(4, ending.rateStars.Rate);
    }

    [Fact]
    public void The_advert_pays_only_when_it_is_watched_to_its_end_and_only_once()
    {
        using var game = Play("Author>fin");
        game.Next().Tap(Offer);
        var before = game.Apples;
        game.Tap("OK");
        game.SkipAdvert();

        // The offer has to survive a skipped advert, and this second tap fails if it is gone. No
        // apples may have been paid by then.
        game.Tap(Offer);
        Assert.Equal(before, game.Apples);
        game.Tap("OK");
        game.WatchAdvert();
        game.Tap("OK");
        game.Wait(1);

        Assert.Equal(before + game.Get<IConfigsService>().BalanceConfig!.ApplesForSeriesComplete, game.Apples);
        Assert.NotNull(game.Locate("To the library"));
        // Once paid, the offer disappears, which is what keeps it from paying twice.
        Assert.Null(game.Locate(Offer));
    }

    [Fact]
    public void A_replay_earns_nothing_and_remembers_its_rating()
    {
        using var game = Play(new TestStory("Author>fin") { LaterSeries = ["Author>more"] });
        var (before, state) = (game.Apples, game.StoryState);
        (state.SeriesNumber, state.SeriesNumber) = (2, 1);
        state.SetSeriesRate(1, 1, 3);

        game.Next().WaitUntil(() => game.Locate("To the library") is not null);

        // The three stars stored earlier are lit as soon as the window opens, without a tap.
        Assert.Equal((before, 3), (game.Apples, game.Sprites.Count(sprite => sprite == "star")));
        Assert.Null(game.Locate(Offer));
        Assert.False(game.Sees("apples"));
    }

    [Fact]
    public void A_seasons_last_series_counts_once_and_the_next_season_none_before_it_is_played()
    {
        // The first season has a single series, so its end is also the season's end and the state
        // moves to season 2, series 1.
        using var game = Play(new TestStory("Author>fin") { LaterSeasons = [["Author>spring"]] });
        game.Next().WaitUntil(() => game.Locate("To the library") is not null);

        var firstSeries = game.Get<IAchievementsService>().Models.Single(model => model.Id == "first_series");
        Assert.Equal(1, firstSeries.Value);
        Assert.Equal(
            ["series_complete {\"story\":\"SaltLantern\",\"season\":\"1\",\"series\":\"1\"}"],
            game.AnalyticsEvents.Where(line => line.StartsWith("series_complete")));
        // Moving into season 2 must not count a series there as complete.
        Assert.Equal((2, 1, 0), (game.StoryState.SeasonNumber, game.StoryState.SeriesNumber, game.StoryState.SeriesComplete(2)));
    }

    [Fact]
    public void Being_killed_just_after_a_seasons_last_line_still_opens_the_next_season()
    {
        using var game = Play(new TestStory("Respect>Courage+2\nRightSide>Mara>fin") { LaterSeasons = [["Author>spring"]] });
        // InPlaying drops when the finish is recorded. Relaunching at that moment, without using
        // the window, shows that the move to the next season does not depend on closing it.
        game.Next().WaitUntil(() => !game.StoryState.InPlaying);

        Assert.Equal("spring", game.RelaunchIntoStory().Line);
        var saved = game.Get<ISaveService>().GetStoryData(TestStory.Name);
        // There is start data for both seasons, and the Courage of 2 earned in the first is
        // carried into the start of the new series.
        Assert.Equal((2, 1, 2), (saved.seasonNumber, saved.seriesNumber, saved.seasonsStartData.Count));
        Assert.Equal(2, saved.seriesStartData.characteristics["Courage"]);
    }
}
