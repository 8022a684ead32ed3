namespace Quillmere.Tests;

/// <summary>The real menu over a story of two seasons: two series, then two more and a third that is not out yet.</summary>
public abstract class MenuTest : IDisposable
{
    private const string Series = "Author>The tide is out.\nAuthor>The tide is in.";

    private readonly World _world;

    /// <param name="files">Content files to add or replace, as in <see cref="TestStory.Files"/>.</param>
    protected MenuTest(Dictionary<string, string>? files = null)
    {
        _world = new TestStory($"ChangeBackground>pier>instantly\n{Series}")
        {
            LaterSeries = [Series],
            LaterSeasons = [[Series, Series, null]],
            Files = files ?? [],
        }.Open();
        Game = _world.NewDevice();
    }

    protected Device Game { get; }

    protected IStoryDataProvider State => Game.Get<IStoriesService>().GetStoryByName(TestStory.Name)!.DataProvider;

    public void Dispose()
    {
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void EnterMenuWithTwoPages() => Game.LaunchToMenu().Pages = 2;

    /// <summary>Puts the player somewhere in the story, with the snapshots that reading up to there would have left.</summary>
    protected void StandAt(int season, int series, bool underWay)
    {
        (State.SeasonNumber, State.SeriesNumber, State.InPlaying, State.OpenPart) = (season, series, underWay, underWay);
        for (var reached = 2; reached <= season; reached++)
            State.BackupSeasonData();
    }
}
