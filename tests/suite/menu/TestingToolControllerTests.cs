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
        Assert.Null(Game.Locate("ui.menu.read"));
        Game.Tap(TestStory.Name);
        Game.Tap($"{TestStory.Name}: S1 E2");
        Game.ReachStory();

        Assert.Equal([new SeriesStartSignal(TestStory.Name, 1, 2)], started);
        Assert.Equal(2, Game.Pages);
        Assert.Empty(Game.Errors);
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

        Assert.Equal((1, 2, 12), (State.SeasonNumber, State.SeriesNumber, State.GetCharacteristics("Courage")));
        Assert.Single(Game.Get<ISaveService>().GetStoryData(TestStory.Name).seasonsStartData);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Release_build_has_no_tool()
    {
        Game.Settings = Game.Settings with { IsDevelopmentBuild = false };
        Game.LaunchToMenu();

        Assert.False(Game.Sees(">>>"));
    }
}
