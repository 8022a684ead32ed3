/*
 * Checks the tool that lets a development build jump to any series the player has already started.
 * The constructor saves a story with two known starts, season 1 series 2 and season 2 series 1,
 * and quits, so each test launches from that save. The tests then rewind through the tool's list,
 * restart a rewound series, measure the list's layout, or switch the development setting off to
 * see the tool disappear.
 */
namespace Quillmere.Tests;

public sealed class TestingToolControllerTests : MenuTest
{
    public TestingToolControllerTests()
    {
        Game.Settings = Game.Settings with { IsDevelopmentBuild = true };
        Game.LaunchToMenu();
        // Each series begins with more courage, so that a restart shows which start it went back to.
        foreach (var (season, series) in new[] { (1, 2), (2, 1) })
        {
            // Gives 12 for season 1 series 2 and 21 for season 2 series 1. The value must be set
            // before the backup, which is what a restart goes back to.
            State.SetCharacteristics("Courage", season * 10 + series);
            State.BackupSeriesData();
            StandAt(season, series, underWay: true);
            Game.Get<ISaveService>().FlushLocal(force: true);
        }

        Game.Quit();
    }

    [Fact]
    public void Development_build_rewinds_the_story_and_launches_it_for_free()
    {
        EnterMenuWithTwoPages();
        var started = Game.Listen<SeriesStartSignal>();

        Game.Tap(">>>");
        // The menu's own reading button must be out of the way while the tool is open.
        Assert.Null(Game.Locate("ui.menu.read"));
        Game.Tap(TestStory.Name);
        Game.Tap($"{TestStory.Name}: S1 E2");
        Game.ReachStory();

        Assert.Equal([new SeriesStartSignal(TestStory.Name, 1, 2)], started);
        // Both pages are left, whereas an ordinary launch would have taken one.
        Assert.Equal(2, Game.Pages);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_long_list_shows_a_part_of_the_row_below_and_leaves_the_book_panel_clear()
    {
        Game.LaunchToMenu();
        // Season 2 series 1 is already in the save, so these six add five new starts to the two
        // there, which makes the seven rows expected below.
        for (var series = 1; series <= 6; series++)
        {
            StandAt(2, series, underWay: true);
            Game.Get<ISaveService>().FlushLocal(force: true);
        }

        Game.ComeBackAfter(TimeSpan.Zero).ReachMenu();
        Game.OpenBook();
        Game.Tap(">>>");
        Game.Tap(TestStory.Name);
        Game.Wait(0.5f);

        var scroll = Game.Root.GetInTree<ScrollView>().Single(view => view.Owner.Parent!.Name == "Testing tool");
        var (list, rows) = (scroll.Bounds, scroll.Content.GetInTree<Panel>().Select(row => row.Bounds).ToList());
        Assert.Equal(7, rows.Count);
        // One row has to be cut by the lower edge, with between a quarter and three quarters of
        // its height showing, as a hint that the list scrolls. For a row 40 high that means more
        // than 10 and less than 30.
        Assert.Contains(rows, row => row.Top - list.Bottom is var shown && shown > row.Height / 4 && shown < row.Height * 3 / 4);
        var panel = Game.Root.Tree().First(node => node.Name == "Book panel").Tree().First(node => node.Name == "Card");
        Assert.DoesNotContain(panel.GetInTree<Renderer>(), part => part.Bounds.Overlaps(list));
    }

    [Fact]
    public void A_rewound_story_restarts_from_the_start_of_the_series_it_was_rewound_to()
    {
        EnterMenuWithTwoPages();
        Game.Tap(">>>");
        Game.Tap(TestStory.Name);
        Game.Tap($"{TestStory.Name}: S1 E2");
        Game.ReachStory();

        Game.LaunchToMenu().OpenBook();
        Game.Tap("Restart");
        Game.Tap("ui.restart.series");
        Game.ReachStory();

        // Courage is 1 * 10 + 2 = 12, the start of the chosen series. A value of 21 would mean the
        // restart went back to the later one.
        Assert.Equal((1, 2, 12), (State.SeasonNumber, State.SeriesNumber, State.GetCharacteristics("Courage")));
        Assert.Single(Game.Get<ISaveService>().GetStoryData(TestStory.Name).seasonsStartData);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Release_build_has_no_tool()
    {
        // The constructor turned the setting on, so it is turned off here before launching again
        // with the same save.
        Game.Settings = Game.Settings with { IsDevelopmentBuild = false };
        Game.LaunchToMenu();

        Assert.False(Game.Sees(">>>"));
    }
}
