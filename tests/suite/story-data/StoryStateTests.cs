/*
 * Checks how a story's saved state reacts to changes made through IStoryDataProvider: whether the
 * story is marked for saving, what reaches the file and which signals are fired. The constructor
 * opens story "A" and collects the signals it listens for in one list, in the order they arrive. A
 * table of changes drives one theory that puts each of them through the same cycle of change,
 * repeat, save and reload. The remaining tests cover refused changes, limits, old saves, restarts
 * and ratings. Marks is the shared probe for whether an action made the story dirty.
 */
using static Api.StoryConsts;

namespace Quillmere.Tests;

public sealed class StoryStateTests : StoriesTest
{
    // What the first call fires, and whether making the same call again marks the story once more.
    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["step"] = new(d => d.CurrentStep = 7, d => d.CurrentStep == 7),
        ["name"] = new(d => d.CharacterName = "Ida", d => d.CharacterName == "Ida"),
        ["pet"] = new(d => d.SetPet("cat"), d => d.HavePet, MarksAgain: true),
        ["pet skin"] = new(d => d.SetPetSkin("soot"), d => d.GetPetSkin == "soot"),
        ["characteristic"] = new(d => d.SetCharacteristics("Wit", 2), d => d.GetCharacteristics("Wit") == 2, MarksAgain: true),
        ["meeting"] = new(d => d.SetRelations("Mara", 0), d => !d.IsRelationsHidden("Mara"), MarksAgain: true),
        ["hiding"] = new(d => d.HideRelations("Oda"), d => d.IsRelationsHidden("Oda")),
        ["first answer"] = new(
            d => d.SetAnswerOnQuestion("q", 0), d => d.HasAnswerOnQuestion("q") && !d.HasSelectedNoChoice("q")),
        ["no choice"] = new(d => d.SetSelectedNoChoice("q", 2), d => d.GetSelectedNoChoice("q") == 2),
        ["stats check"] = new(d => d.SetSelectedCheckStats("q", 2), d => d.GetSelectedCheckStats("q") == 2),
        ["chosen cloth"] = new(d => d.AddToCheckWardrobe("c"), d => d.GetCheckWardrobe is ["c"], MarksAgain: true),
        ["minor's chosen cloth"] = new(
            d => d.AddToMinorCheckWardobeByCharacter("Mara", "c"), d => d.ContainsInMinorCheckWardrobeByCharacter("Mara", "c")),
        ["minor's dress"] = new(d => d.AddMinorWardrobeDress("Mara", "c", 5), d => d.GetMinorWardrobeDresses("Mara") is ["c"]),
        ["minor's hair"] = new(
            d => d.AddMinorWardrobeHairs("Mara", ["c", "null"]), d => d.GetMinorWardrobeHairs("Mara") is ["c"]),
        ["face"] = new(d => d.AddWardrobeFace("c"), d => d.GetWardrobeByType(CLOTH_TYPE_FACE) is ["c"]),
        ["dress"] = new(
            d => d.AddWardrobeDress("c", 5), d => d.GetWardrobeDresses() is ["c"], new AddWardrobeDressSignal("A", "c", 5)),
        ["hairs"] = new(
            d => d.AddWardrobeHairs(["null", "c", "c"]), d => d.GetWardrobeHairs() is ["c"],
            new AddWardrobeHairSignal("A", "c", 0)),
        ["accessory"] = new(
            d => d.AddWardrobeByType(CLOTH_TYPE_BIJOUTERIE, "c", 5), d => d.GetWardrobeBijouterie() is ["c"],
            new AddWardrobeBijouterieSignal("A", "c", 5)),
        ["paid answer"] = new(
            d => d.AddPaidAnswer("q", 15, 1), d => d.HavePaidAnswer("q", 1) && !d.HavePaidAnswer("q", 0),
            new PaidAnswerSignal("A", "q", 15, 1)),
        ["paid cloth"] = new(d => d.AddPaidClothes("c", 5), d => d.HavePaidCloth("c"), new PaidClothesSignal("A", "c", 5)),
        ["paid mini-game"] = new(
            d => d.AddPaidMiniGame("g", 5), d => d.HavePaidMiniGame("g"), MiniGameCompleteSignal.CreateForPayed("A", "g", 5)),
    };

    /// <summary>
    /// One list for all signal types, so tests can compare the order across types as well as the
    /// contents.
    /// </summary>
    private readonly List<object> _signals = [];
    private readonly IStoryDataProvider _data;

    public StoryStateTests()
    {
        _data = Open(Config("A", "GameData>Courage>Mara\nAuthor>Hello")).DataProvider;
        Hear<AddWardrobeDressSignal>();
        Hear<AddWardrobeHairSignal>();
        Hear<AddWardrobeBijouterieSignal>();
        Hear<PaidAnswerSignal>();
        Hear<PaidClothesSignal>();
        Hear<PaidMinorCharacterCloth>();
        Hear<MiniGameCompleteSignal>();
        Hear<SeriesCompleteSignal>();
        Hear<LoadSeriesStartSignal>();
        Hear<LoadSeasonStartSignal>();
        Hear<SeriesRateSignal>();
        Hear<SeasonRateSignal>();

        // Only types subscribed here can end up in the list. A new signal type needs its own Hear
        // call, or a test that expects silence would miss it.
        void Hear<T>() where T : notnull => Bus.Subscribe<T>(signal => _signals.Add(signal));
    }

    /// <summary>
    /// Rows carry only the key, and the test looks up the delegates itself, which keeps the theory
    /// data to plain strings that a runner can list.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>
    /// Asks the service on each use, because the stored object is replaced when the saves are
    /// initialised again.
    /// </summary>
    private static StoryData Saved => Save.GetStoryData("A");

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Change_marks_the_story_reaches_the_file_and_is_announced_once(string name)
    {
        var change = Changes[name];
        // If the effect were visible beforehand, the check after the reload would prove nothing.
        Assert.False(change.IsSeen(_data));

        Assert.True(Marks(() => change.Make(_data)));
        // The identical second call marks the story again only for entries with MarksAgain.
        Assert.Equal(change.MarksAgain, Marks(() => change.Make(_data)));
        // Compared after both calls, so the repeat must not have announced anything. "dress", for
        // example, leaves exactly one signal.
        Assert.Equal(change.Signal is null ? [] : [change.Signal], _signals);

        // One step must be enough to write the marked story. Init then reads the file into a new
        // object and ReloadData moves the provider over to it, so what is seen last came from the
        // file and not from memory.
        Sandbox.Step();
        var before = Saved;
        Save.Init();
        _data.ReloadData();
        Assert.NotSame(before, Saved);
        Assert.True(change.IsSeen(_data));
    }

    [Fact]
    public void Reads_and_refused_changes_leave_the_state_alone()
    {
        // Set outside Marks, so the baseline text already contains this position.
        _data.BackgroundPositionX = 1000;
        var before = Saved.GetSerializedString();

        Assert.False(Marks(() =>
        {
            // Near 1000, neighbouring floats are about 0.00006 apart, so this is a different
            // number that is still treated as the same position.
            _data.BackgroundPositionX = 1000.0005f;
            _data.SeriesNumber = 1;
            _data.ShowRelations("Mara");
            // "hat" is no known wardrobe type, so this call and the next must be ignored without
            // creating an entry.
            _data.AddWardrobeByType("hat", "c", 5);
            _data.AddMinorWardrobeByType("Mara", "hat", "c", 5);
            _data.AddMinorWardrobeFace("Mara", NULL);
            // Adding to the returned list must not reach the stored wardrobe.
            _data.GetMinorWardrobeFaces("Mara").Add("c");
            // Queries about unknown keys answer false, zero or an empty string, and must not leave
            // empty entries behind in the save.
            Assert.False(_data.HavePaidAnswer("q", 0) || _data.HaveMinorCharacterCloth("Mara", "c") || _data.ContainsFood("tea"));
            Assert.Equal((0, 0), (_data.GetSeriesRate(1, 1), _data.GetRelations("Oda")));
            Assert.Equal("", _data.GetMinorCharacterLastDressForSwapdress("Oda"));
        }));

        Assert.Equal(before, Saved.GetSerializedString());
        Assert.Empty(_signals);
    }

    /// <summary>
    /// With -3 both values stop at 0. With -1000 the characteristic is still 0, but the relation
    /// keeps -1000, the one negative number here that passes the limit.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(-3, 0, 0)]
    [InlineData(-1000, 0, -1000)]
    public void Stats_stop_at_zero_but_a_relation_can_be_unmet_again(int value, int characteristic, int relation)
    {
        _data.SetCharacteristics("Courage", value);
        _data.SetRelations("Mara", value);

        Assert.Equal((characteristic, relation), (_data.GetCharacteristics("Courage"), _data.GetRelations("Mara")));
    }

    [Fact]
    public void Moving_on_records_the_series_before_and_a_replay_never_lowers_the_record()
    {
        // Going from 1 to 4 records series 3, the one before the new number. Moving to 2 and then
        // 3 would give 1 and 2, below the record, so nothing is fired. Reaching 4 again equals the
        // record and announces 3 a second time.
        foreach (var series in new[] { 4, 2, 3, 4 })
            _data.SeriesNumber = series;
        // Each season has its own record, so starting season 2 at its first series leaves 3 for
        // season 1 and 0 for season 2.
        _data.SeasonNumber = 2;
        _data.SeriesNumber = 1;

        Assert.Equal([new("A", 1, 3), new("A", 1, 3)], _signals.Cast<SeriesCompleteSignal>());
        Assert.Equal((3, 0), (_data.SeriesComplete(1), _data.SeriesComplete(2)));
    }

    [Fact]
    public void Answer_bought_in_an_old_save_counts_as_the_first_answer_and_is_not_announced()
    {
        // Older saves list only the question, without saying which answer was bought.
        Saved.paidAnswers.Add("q");

        Assert.Equal((false, true), (_data.HavePaidAnswer("q", 1), _data.HavePaidAnswer("q", 0)));
        // The lookup itself has filled in the index list, with 0 as the answer bought.
        Assert.Equal([0], Saved.paidAnswerIndexes["q"]);
        Assert.Empty(_signals);
    }

    [Fact]
    public void Choices_are_kept_under_one_form_of_their_key_and_those_saved_with_spaces_still_read()
    {
        var choices = Saved.seriesData;
        // Put straight into the save with its space, as the provider would not write it.
        choices.selectedNoChoice["old friend"] = 2;
        _data.SetAnswerOnQuestion("The Supper", 1);
        // The key matches the older "old friend" once case and spaces are disregarded, so that
        // entry is updated and no second one appears.
        _data.SetSelectedNoChoice("OldFriend", 3);

        Assert.Equal((1, 3), (_data.GetAnswerOnQuestion("thesupper"), _data.GetSelectedNoChoice("Old Friend")));
        Assert.True(_data.HasAnswerOnQuestion("the supper") && !_data.HasSelectedCheckStats("old friend"));
        // A new key is stored in lower case without spaces, while an entry already saved keeps its
        // old spelling.
        Assert.Equal(["thesupper"], choices.answersOnQuestions.Keys);
        Assert.Equal(["old friend"], choices.selectedNoChoice.Keys);
    }

    [Fact]
    public void Restarting_a_series_undoes_its_choices_and_keeps_what_was_bought()
    {
        // The second round repeats the purchases after a restart. Since they survived it, the
        // cloth is announced only once over both rounds.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            (_data.InPlaying, _data.OpenPart, _data.ShowedAds, _data.CurrentStep) = (true, false, true, 9);
            _data.SetCharacteristics("Courage", 3);
            _data.AddPaidPet("cat", "soot", 5);
            _data.AddMinorCharacterCloth("Mara", "shawl", 5);

            Assert.True(Marks(_data.LoadSeriesStart));

            // Each flag was set to the opposite value and the step to 9, so all four must have
            // been reset by the restart.
            Assert.Equal((false, true, false, 1), (_data.InPlaying, _data.OpenPart, _data.ShowedAds, _data.CurrentStep));
            Assert.Equal(0, _data.GetCharacteristics("Courage"));
        }

        // The pet was bought with the skin "soot" but is asked for with "any", so the pet's name
        // is what decides here.
        Assert.True(_data.ContainsPaidPet("cat", "any") && _data.HaveMinorCharacterCloth("Mara", "shawl"));
        Assert.Single(_signals.OfType<PaidMinorCharacterCloth>());
        Assert.Equal(new LoadSeriesStartSignal("A", 1, 1), _signals[^1]);
    }

    /// <summary>
    /// Season 2 was saved with Courage 20 while playing, so both come back. Season 1 goes back to
    /// the state before the loop, with 0 and not playing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 20, true)]
    public void Restarting_a_season_drops_the_later_snapshots(int season, int courage, bool inPlaying)
    {
        // Each pass enters a season, changes its state and takes the season snapshot before the
        // series one, leaving three season snapshots with the opening one.
        foreach (var next in new[] { 2, 3 })
        {
            (_data.SeasonNumber, _data.SeriesNumber, _data.InPlaying) = (next, 2, true);
            _data.SetCharacteristics("Courage", next * 10);
            _data.BackupSeasonData();
            _data.BackupSeriesData();
        }

        // Moving through the seasons may already have fired signals, and only the restart's own is
        // of interest.
        _signals.Clear();
        _data.LoadSeasonStart(season);

        // The snapshots were taken in series 2, yet a season restart always lands on series 1.
        Assert.Equal((season, 1, inPlaying), (_data.SeasonNumber, _data.SeriesNumber, _data.InPlaying));
        Assert.Equal([new LoadSeasonStartSignal("A", season)], _signals);
        Assert.Equal(courage, _data.GetCharacteristics("Courage"));
        // Changing the live value afterwards shows that the snapshots are separate copies. If they
        // shared data with the current state, they would read 99 too.
        _data.SetCharacteristics("Courage", 99);
        // Snapshots of later seasons are gone, so as many remain as the number of the season
        // restarted.
        Assert.Equal(season, Saved.seasonsStartData.Count);
        Assert.Equal(courage, Saved.seriesStartData.characteristics["Courage"]);
        Assert.Equal(courage, Saved.seasonsStartData[^1].characteristics["Courage"]);
    }

    [Fact]
    public void Ratings_and_mini_game_results_are_announced_every_time()
    {
        _data.SetSeriesRate(1, 2, 4);
        _data.SetSeasonRate(1, 5);
        _data.SetSeriesRate(1, 2, 4);
        _data.SetSeasonRate(1, 3);
        _data.SetResultMiniGames("g", passed: true);
        _data.SetResultMiniGames("g", passed: false);

        // The last number in a rating signal is the previous rating, 0 when there was none. Giving
        // 4 twice therefore ends in 0 and then 4, and is announced both times.
        Assert.Equal(
            [
                new SeriesRateSignal("A", 1, 2, 4, 0), new SeasonRateSignal("A", 1, 5, 0),
                new SeriesRateSignal("A", 1, 2, 4, 4), new SeasonRateSignal("A", 1, 3, 5),
                MiniGameCompleteSignal.CreateForPassed("A", "g"), MiniGameCompleteSignal.CreateForCancelled("A", "g"),
            ],
            _signals);
        // A failed game still counts as having a result, and the later failure replaces the
        // earlier pass.
        Assert.Equal((true, false), (_data.HasResultMiniGame("g"), _data.GetResultMiniGames("g")));
    }

    /// <summary>
    /// Clears the mark first, so that only the given action can account for the story being dirty
    /// afterwards.
    /// </summary>
    private static bool Marks(Action change)
    {
        Save.SetDirtyStory("A", false);
        change();
        return Save.GetAllDirtyStories().Contains("A");
    }

    /// <summary>
    /// Signal is null for a change that must stay silent. MarksAgain is true where repeating the
    /// same call is still expected to mark the story.
    /// </summary>
    private sealed record Change(
        Action<IStoryDataProvider> Make, Func<IStoryDataProvider, bool> IsSeen, object? Signal = null, bool MarksAgain = false);
}
