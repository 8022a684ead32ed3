/*
 * Checks the tool that lets a tester return to an earlier episode: the save service writes a
 * snapshot file for each position reached, and a debug view lists the snapshots and rewinds to the
 * one tapped. Reach puts a story at a position, Show hosts the view in the engine, and FileNames
 * reads the snapshot folder back. The tool works in development builds, so most benches here are
 * made as one.
 */
using Services.Save;

namespace Quillmere.Tests;

public class TestingToolTests
{
    private const string Snapshots = "StoryTestingToolSave";

    [Fact]
    public void A_snapshot_is_taken_once_at_each_position_while_playing()
    {
        using var bench = new SaveBench(development: true);
        // Not playing, so episode 2 gets no file. The second visit to episode 3 must not replace
        // the first, which is why step 4 and not 9 is read back.
        Reach(bench, "Alpha", 1, 2, playing: false);
        Reach(bench, "Alpha", 1, 3, step: 4);
        Reach(bench, "Alpha", 1, 3, step: 9);

        Assert.Equal(["Alpha_Season1_Episode3.bin"], FileNames(bench));
        Assert.Equal(4, bench.Save.LoadPreviousSaveTesting()!.StoryData!.seriesStartData.currentStep);
    }

    [Theory]
    [InlineData("../out")]
    [InlineData("..\\out")]
    public void A_story_name_cannot_lead_out_of_the_folder(string name)
    {
        using var bench = new SaveBench(development: true);
        Reach(bench, name, 1, 1);

        // Both kinds of slash become an underscore, so the name stays a plain file name on either
        // family of systems.
        Assert.Equal([".._out_Season1_Episode1.bin"], FileNames(bench));
    }

    [Fact]
    public void Picking_a_snapshot_rewinds_the_story_and_deletes_its_later_ones()
    {
        using var bench = new SaveBench(development: true);
        Reach(bench, "Alpha", 1, 2);
        Reach(bench, "Alpha", 1, 12, step: 4);
        // The shawl is added to the live story after its snapshot was taken, so no snapshot
        // contains it; finding it after the rewind shows that paid clothes are carried over from
        // the current story.
        Reach(bench, "Alpha", 2, 1).paidClothes.Add("shawl");
        Reach(bench, "Beta", 3, 1);
        // Neither this file, which names no story, nor the plain text below may appear in the
        // list, break it or be deleted.
        bench.Files.WriteToFile("{}", bench.Folder[$"{Snapshots}/empty"], FileMode.Create, FileAccess.Write);
        bench.Folder.Write($"{Snapshots}/notes", "no snapshot");
        var loads = 0;
        var locker = Show(bench, () => loads++);

        bench.Engine.Tap(">>>");
        bench.Engine.Tap("Alpha");
        Assert.True(locker.Active);
        // The list is ordered by number, so E2 precedes E12, whereas the file names further down
        // are in ordinal order, where "12" comes before "2".
        Assert.Equal(["Alpha: S1 E2", "Alpha: S1 E12", "Alpha: S2 E1"], bench.Engine.Texts.Where(text => text.Contains(':')));
        bench.Engine.Tap("Alpha: S1 E12");

        var story = bench.Start().GetStoryData("Alpha");
        // The step comes from the snapshot's seriesStartData: the rewind places the player at the
        // start of the episode as it was recorded.
        Assert.True(
            story is { seasonNumber: 1, seriesNumber: 12, seriesData.currentStep: 4, openPart: true, paidClothes: ["shawl"] });
        Assert.Equal(("Alpha", 1, false), (bench.Save.UserData.CurrentStoryName, loads, locker.Active));
        Assert.Equal(
            ["Alpha_Season1_Episode12.bin", "Alpha_Season1_Episode2.bin", "Beta_Season3_Episode1.bin", "empty", "notes"],
            FileNames(bench));
    }

    [Theory]
    [InlineData(true, "Alpha", true)]
    [InlineData(true, "Unsaved", false)]
    [InlineData(false, "Alpha", false)]
    public void Only_a_saved_story_is_restored_and_only_in_a_development_build(bool development, string name, bool restored)
    {
        using var bench = new SaveBench(development);
        var story = Reach(bench, "Alpha", 2, 2);

        Assert.Equal(
            restored, bench.Save.SetTestingLocalSaveData(new TestingToolSaveFile { StoryName = name, StoryData = new() }));
        // Looks at the object that Reach handed over, so a restore has to change the story in
        // place; a refused one must leave season 2 and the playing state as they were.
        Assert.Equal(restored ? (1, false) : (2, true), (story.seasonNumber, story.inPlaying));
        Assert.Equal("Alpha", bench.Save.UserData.CurrentStoryName);
    }

    [Fact]
    public void A_release_build_takes_no_snapshot_and_shows_no_button()
    {
        using var bench = new SaveBench();
        // A valid snapshot is put in by hand, so the empty screen is due to the build and not to
        // an empty folder.
        var planted = new TestingToolSaveFile { StoryName = "Beta", StoryData = new() }.GetSerializedString();
        bench.Files.ReplaceFile(planted, bench.Folder[$"{Snapshots}/planted"]);
        Reach(bench, "Alpha", 1, 1);
        Show(bench, () => { });
        bench.Engine.Step();

        Assert.Equal(["planted"], FileNames(bench));
        Assert.Empty(bench.Engine.Texts);
    }

    private static StoryData Reach(SaveBench bench, string name, int season, int series, bool playing = true, int step = 1)
    {
        // Returns the very object given to the service, so a test can go on changing the live
        // story or watch what the service does to it.
        var story = new StoryData { seasonNumber = season, seriesNumber = series, inPlaying = playing };
        story.seriesStartData.currentStep = step;
        bench.Save.UserData.CurrentStoryName = name;
        bench.Save.SetStoryData(name, story, flush: true);
        return story;
    }

    private static SceneObject Show(SaveBench bench, Action load)
    {
        var view = new StoryTestingToolView(bench.Save, bench.Save, bench.Files);
        var locker = new SceneObject("Locker");
        view.Init(new(700, 400, new Vector2(0, 100)), new(700, 800), new DebugSkin(Color.Black, Color.White, 40), locker);
        // The view draws just when something calls ViewGUI, so a scene object calls it from its
        // GUI pass. The locker is returned because its Active state shows whether the list is
        // open.
        new SceneObject("Tool").Add(new DebugGui(gui => view.ViewGUI(gui, load)));
        return locker;
    }

    /// <summary>
    /// Sorted, since the order in which a directory lists its files is not guaranteed.
    /// </summary>
    private static IEnumerable<string?> FileNames(SaveBench bench) =>
        Directory.GetFiles(bench.Folder[Snapshots]).Select(Path.GetFileName).Order(StringComparer.Ordinal);
}
