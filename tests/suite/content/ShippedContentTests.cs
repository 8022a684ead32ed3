/*
 * Runs the content checks on the shipped books, where no fault at all is allowed, and adds checks
 * on prices, covers and text sizes. Most tests pass the faults found by ContentCheck to
 * AssertNone. The price test works out what the first book can cost and what reading it can earn,
 * and compares both with a new player's apples. Tests that need fonts, pictures or the story's
 * state start a game first.
 */
using Quillmere.Check;
using Quillmere.StoryScene;
using Services.Localization;
using static Quillmere.Check.ContentCheck;
using static Quillmere.Check.ScriptFile;

namespace Quillmere.Tests;

/// <summary>Every line of every shipped script, on the branches that no playthrough takes as well.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// The faults are put in a list first, so that the check runs once although they are both
    /// counted and printed. The message names them all, not just the first.
    /// </summary>
    internal static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, $"{all.Count} faults:\n{string.Join("\n", all)}");
    }

    [Fact]
    public void Every_line_reads_as_the_game_reads_it_and_does_what_it_says() => AssertNone(LineFaults(Repository.Content));

    [Fact]
    public void Every_jump_has_one_link_to_land_on() => AssertNone(JumpFaults(Repository.Content));

    [Fact]
    public void Every_key_has_one_row_in_the_shared_table_with_both_languages() =>
        AssertNone(TableFaults(Repository.Content));

    [Fact]
    public void Every_shop_has_something_free_and_a_new_player_affords_some_of_the_first_book_but_not_all()
    {
        using var game = new World().NewDevice().Launch();
        // EndsWith also takes in keywords that have something in front of the shop keyword,
        // whereas PaidShops counts only the plain one.
        var shops = All.SelectMany(script => script.Lines).Where(line => line.Keyword.EndsWith(ScenarioConsts.SHOP));
        var book = All.Where(script => script.Name.StartsWith($"{TestStory.DeveloperName}/")).ToList();
        var lines = book.SelectMany(script => script.Lines).ToList();
        // Adds up the highest price on each line. DefaultIfEmpty gives 0 for a line without
        // prices, where Max would throw.
        var dearest = lines.Sum(line => PricesOf(line).DefaultIfEmpty().Max());

        // The most that reading can bring: the first day's gift, the apples for finishing and the advert after every
        // series before the last, and each achievement level that the book's series and priced items can reach.
        var perSeries = Controller.ApplesForFirstFinish + Rewards("Balance/Balance.json").GetProperty("applesForSeriesComplete").GetInt32();
        // How often each achievement can be triggered in this book. An achievement type that is
        // not listed counts as 0 below.
        var paid = new Dictionary<string, int>
        {
            ["CompleteFirstSeries"] = book.Count(script => script.Name.EndsWith("e1.txt")),
            ["PaidChoice"] = lines.Count(line => line.Keyword == ScenarioConsts.APPLE_ANSWER && PricesOf(line).Any(price => price > 0)),
            ["GetPaidDress"] = PaidShops(lines, StoryConsts.CLOTH_TYPE_DRESS),
            ["GetPaidHair"] = PaidShops(lines, StoryConsts.CLOTH_TYPE_HAIR),
            ["GetPaidBijouterie"] = PaidShops(lines, StoryConsts.CLOTH_TYPE_BIJOUTERIE),
        };
        // Levels add up: a count of 5 earns the apples of the levels at 1 and 5, but not of one at
        // 10.
        var achievements = Rewards("Rewards/Achievements.json").EnumerateArray()
            .SelectMany(achievement => achievement.GetProperty("levels").EnumerateArray()
                .Where(level => level.GetProperty("triggerCount").GetInt32() <= paid.GetValueOrDefault(achievement.GetProperty("type").GetString()!)))
            .Sum(level => level.GetProperty("appleCount").GetInt32());
        var firstGift = Rewards("Rewards/DailyReward.json").GetProperty("items")[0].GetProperty("rewardApples").GetInt32();
        var earned = firstGift + (book.Count - 1) * perSeries + achievements;

        AssertNone(shops.Where(line => !PricesOf(line).Contains(0)).Select(line => line.Text));
        // If everything dearest costs 900 and reading earns 400, a new player must start with 300
        // to 499 apples: a third of the total at least, and at most 899 with the earnings, one too
        // few to buy it all.
        Assert.InRange(game.Apples, dearest / 3, dearest - earned - 1);
    }

    /// <summary>
    /// The returned element reads from its JsonDocument, so the document must not be disposed here.
    /// </summary>
    private static System.Text.Json.JsonElement Rewards(string path) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "app", path))).RootElement;

    /// <summary>
    /// Counts shops and not items, so a shop with two paid dresses adds one.
    /// </summary>
    private static int PaidShops(IEnumerable<ScriptLine> lines, string clothType) =>
        lines.Count(line => line.Keyword == ScenarioConsts.SHOP && line[2] == clothType && PricesOf(line).Any(price => price > 0));

    [Fact]
    public void Every_picture_of_a_story_can_be_read()
    {
        using var game = new World().NewDevice().Launch();
        AssertNone(PictureFaults(Repository.Content));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_cover_exists_and_every_text_fits_its_bubble_button_or_toast_with_the_longest_names(SystemLanguage language)
    {
        using var game = new World().NewDevice();
        game.Settings = game.Settings with { SystemLanguage = language };
        game.LaunchToMenu().StartBook();
        // Names appear inside texts, so the longest ones have to be set before the fit check, and
        // only after the book has started and has a state.
        game.StoryState.CharacterName = game.StoryState.PetName = Bot.LongestName;

        // Keys are localized in the language of this run, so a cover missing in just one language
        // is found.
        AssertNone(MainMenu.Catalogue.Stories.SelectMany(CoversOf).Where(key => !Assets.Exists<Sprite>(key.Localize())));
        AssertNone(FitFaults(Repository.Content, game.Story));
    }

    private static IEnumerable<string> CoversOf(IStoryModel story)
    {
        // Seasons are numbered from 1. A story with two seasons yields six fixed covers and two
        // for each season, ten in all.
        var (visual, seasons) = (story.VisualConfig, Enumerable.Range(1, story.SeasonsCount));
        return
        [
            visual.CoverDown, visual.CoverUp, visual.CoverSelection, visual.NameDown, visual.NameUp, visual.NameSelection,
            .. seasons.Select(visual.GetLoadingCoverBySeason), .. seasons.Select(visual.GetNameLoadingBySeason),
        ];
    }
}
