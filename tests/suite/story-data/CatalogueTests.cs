/*
 * Tests how story configs become a catalogue and how a story's first state is built, saved and
 * restored. Configs go through Stories.Init or Open, and results are read from the story's data
 * provider, the save service and the save file. A new story takes its state from the script's
 * header and set-up lines, while one that is already saved skips the script and keeps its stored
 * state.
 */
using Services.Stories;

namespace Quillmere.Tests;

public sealed class CatalogueTests : StoriesTest
{
    /// <summary>
    /// The second field names the characteristics and the third the characters whose relations are
    /// tracked; the tests read both back.
    /// </summary>
    private const string Header = "GameData>Courage,Wit>Mara";

    [Fact]
    public void Catalogue_keeps_the_given_order_and_the_later_of_two_stories_with_one_name()
    {
        var (hidden, again) = (Config("Hidden"), Config("B"));
        (hidden.isAvailable, again.storyNameDev) = (false, "Again");

        // "B" keeps the place of its first config but takes its content from the last one, and the
        // hidden story cannot be found even by name.
        Stories.Init([Config("B"), hidden, Config("A"), again]);

        Assert.Equal(["B", "A"], Stories.GetAllStoryNames());
        Assert.Equal("Again", Stories.GetStoryByName("B")!.StoryNameDev);
        Assert.Null(Stories.GetStoryByName("Hidden"));
        Assert.Null(Stories.GetStoryByName(null));
    }

    /// <summary>
    /// Season 1 has two series with only the first out, and season 2 has one series but is not out
    /// itself. The count includes series that are not out, hence 2 and 1, and is 0 for seasons 0
    /// and 3, which do not exist.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(1, 2, 2, false)]
    [InlineData(1, 0, 2, false)]
    [InlineData(1, 3, 2, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(0, 1, 0, false)]
    [InlineData(3, 1, 0, false)]
    public void Series_is_available_when_it_and_its_season_are_out(int season, int series, int count, bool isOut)
    {
        var config = Config("A", Header, "");
        config.seasons[0].series[1].isAvailable = false;
        config.seasons.Add(new() { isAvailable = false, series = [new()] });
        var story = Open(config);
        (story.DataProvider.SeasonNumber, story.DataProvider.SeriesNumber) = (season, series);

        Assert.Equal(count, story.GetSeriesCount(season));
        Assert.Equal(isOut, story.IsCurrentSeriesAvailable());
    }

    /// <summary>
    /// Set-up ends at the first line that is not a set-up line, here the Author line, so Oda's
    /// clothing after it is not applied. A second wardrobe line replaces the first, which is why no
    /// "old" remains, and "null" gives an empty list.
    /// </summary>
    [Fact]
    public void New_story_starts_from_its_header_and_set_up_lines_and_is_saved_at_once()
    {
        var story = Open(Config("A", $"""
            {Header}
            InitialActiveClothing>CharacterName>coat,body olive,body fair
            InitialActiveClothing>Mara>body deep
            AddClothesInWardrobe>old>old>old>old
            AddClothesInWardrobe>face>hair>dress,coat>null
            Author>Hello
            InitialActiveClothing>Oda>figure
            """));
        var data = story.DataProvider;

        Assert.Equal(["Courage", "Wit"], data.GetCharacteristicNames());
        // Characteristics start at 0 and relations at -1000. The skin colour comes from the first
        // body in the list, olive and not fair.
        Assert.Equal((0, -1000, "olive"), (data.GetCharacteristics("Wit"), data.GetRelations("Mara"), data.SkinColor));
        Assert.Equal(["body deep"], data.GetClothesByCharacter("Mara"));
        Assert.Null(data.GetClothesByCharacter("Oda"));
        Assert.Equal(
            """{"face":["face"],"hair":["hair"],"dress":["dress","coat"],"bijouterie":[]}""",
            RecordJson.Write(Save.GetStoryData("A").seriesData.clothesInWardrobe));
        // The coat is both in the wardrobe and worn, yet is listed once. Mara's body is missing
        // because only the main character's clothes belong here.
        Assert.Equal(
            ["Wardrobe", "dress", "coat", "face", "hair", "body olive", "body fair"],
            story.GetCurrentWardrobeAddresses().Select(Path.GetFileNameWithoutExtension));
        // The test asks for no save, so the name can be in the file only if opening the story
        // wrote it.
        Assert.Contains("\"Wit\"", File.ReadAllText(Sandbox.Folder["save.bin"]));
    }

    [Theory]
    [InlineData("H|Author>a", 1)]
    [InlineData("H|Dress|Dress|Author>a", 3)]
    [InlineData("\uFEFF// title||H||// cast|Dress||Author>a", 7)]
    [InlineData("H|Dress|Dress", 1)]
    [InlineData("// title|H|Dress", 2)]
    public void Start_step_counts_blank_lines_and_comments(string script, int step)
    {
        var text = script.Replace("H", Header).Replace("Dress", "InitialActiveClothing>Oda>figure").Replace('|', '\n');

        Assert.Equal(step, Open(Config("A", text)).DataProvider.CurrentStep);
    }

    /// <summary>
    /// Without a list, the single old snapshot moves into it and the old field is cleared. With a
    /// list, its entry wins and the old field is left alone.
    /// </summary>
    [Theory]
    [InlineData(false, "old", false)]
    [InlineData(true, "new", true)]
    public void Saved_state_is_taken_as_it_is_but_for_an_old_season_snapshot(bool hasList, string music, bool oldIsKept)
    {
        var saved = new StoryData { seriesNumber = 2, seasonStartData = new() { nameMusic = "old" } };
        if (hasList)
            saved.seasonsStartData.Add(new() { nameMusic = "new" });
        Save.SetStoryData("A", saved, flush: false);

        // The header is not valid, so opening succeeds only because a saved story does not read
        // it.
        var story = Open(Config("A", "a header that would fail if it were read"));

        Assert.Equal(2, story.DataProvider.SeriesNumber);
        Assert.Equal((music, oldIsKept), (Assert.Single(saved.seasonsStartData).nameMusic, saved.seasonStartData is not null));
        // Moving the snapshot must not mark the story as changed, or merely opening it would cause
        // a save.
        Assert.Empty(Save.GetAllDirtyStories());
    }

    /// <summary>
    /// The broken header lacks its third field. The command still completes, but without success,
    /// and leaves no half-made story data behind.
    /// </summary>
    [Theory]
    [InlineData(Header, true)]
    [InlineData("GameData>Courage", false)]
    public void Applying_the_saves_fails_on_a_broken_header(string header, bool succeeds)
    {
        Stories.Init([Config("A", header)]);
        var command = new StoriesCommandsFactory().GetApplyStorySavesCmd();

        command.Execute();

        Assert.Equal((true, succeeds, succeeds), (command.IsComplete, command.IsSuccess, Save.HaveStoryData("A")));
    }

    [Fact]
    public void Language_reset_reloads_only_the_tables_that_were_loaded()
    {
        var (read, unread) = (Config("A"), Config("B"));
        var texts = StoriesDependencies.LocalizationService;
        Stories.Init([read, unread]);
        // Only A's table is loaded here. After the reset its title still reads "Book", while B's
        // key comes back as it is, because its table was never asked for.
        StoriesDependencies.LocalizationCommands.GetParseLocalizationCmd("ADev", read.Localization, false).Execute();

        texts.Reset();

        Assert.Equal(("Book", "B.title"), (texts.Localize("A.title"), texts.Localize("B.title")));
        Assert.False(texts.IsWaiting("ADev"));
    }
}
