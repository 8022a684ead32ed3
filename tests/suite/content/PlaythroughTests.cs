/*
 * Lets the bot play whole books through the game and checks that it reaches their ends without
 * errors or misprints. One test reads the shipped books in both languages, the other a story of
 * one line, which it then begins again by tapping through the menu.
 */
namespace Quillmere.Tests;

/// <summary>The bot reads the shipped books through the real scenes.</summary>
public sealed class PlaythroughTests
{
    [Theory]
    [InlineData(SystemLanguage.English, 1)]
    [InlineData(SystemLanguage.Russian, 2)]
    public void New_player_reads_both_books_to_their_ends(SystemLanguage language, int seed)
    {
        using var game = new World().NewDevice();
        game.Settings = game.Settings with { SystemLanguage = language };
        game.Launch();
        var bot = new Bot(game, seed) { FrameSeconds = 0.1f };
        HashSet<string> misprints = [];
        var salt = game.Get<IStoriesService>().GetStoryByName("SaltLantern")!;

        bot.PlayUntil(() =>
        {
            // Misprints are gathered at every step, since they depend on what is shown at that
            // moment; the set drops repeats.
            misprints.UnionWith(game.Misprints);
            // Having no pages left is allowed only while a part is already open, because it can
            // still be read on.
            if (salt.IsCurrentSeriesAvailable())
                Assert.True(game.Pages > 0 || salt.DataProvider.OpenPart, "A new player's pages ran out in the first book.");
            return bot.HasFinished;
        });

        Assert.Equal("", string.Join("\n", [.. game.Errors, .. misprints]));
    }

    [Fact]
    public void Book_read_to_its_last_season_stays_on_its_last_series_and_can_be_begun_again()
    {
        using var game = new TestStory("Author>The end").Open().NewDevice().Launch();
        var bot = new Bot(game, 1);
        bot.PlayUntil(() => bot.HasFinished);

        game.LaunchToMenu().OpenBook();
        Assert.True(game.Sees("Season 1") && game.Sees("Series 1 of 1"));
        game.Tap("Coming soon");
        game.WaitFor("To be continued");
        game.Tap("OK");
        game.Tap("Restart");
        game.Tap("Choose a season");
        game.Tap("Season 1");
        game.ReachStory();

        Assert.Equal("The end", game.Line);
        Assert.Empty(game.Errors);
    }
}
