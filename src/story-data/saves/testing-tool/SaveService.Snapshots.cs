/*
 * In a development build, stores the current story in a file of its own when a save succeeds at a
 * position that has no snapshot yet, and can put such a snapshot back. Write in the other half of
 * the class asks CanSaveLocalToTastingFolder and then calls SaveSnapshotOfCurrentStory. The debug
 * window lists the files with LoadTestingSaveFolder and restores one with SetTestingLocalSaveData,
 * which changes the record in memory and leaves the disk to the next flush.
 */
namespace Services.Save;

/// <summary>The testing tool's snapshots. A release build writes, lists and restores none.</summary>
public sealed partial class SaveService : IStoryTestingToolSave, ISetTestingLocalSaveData
{
    private const string folder = "/StoryTestingToolSave/";
    private const string file_extension = ".bin";
    private const string PREVIOUS_FILE_PLAYER_PREFS_KEY = "Previous";

    /// <summary>
    /// The constant brings both slashes, so file names are appended directly.
    /// </summary>
    private static string SnapshotFolder => App.DataFolder + folder;

    public bool CanSaveLocalToTastingFolder()
    {
        if (!App.IsDevelopmentBuild || CurrentSnapshot() is not { StoryData.inPlaying: true } current)
            return false;
        // Reads and parses the whole folder; files that are no snapshot come back as null and
        // match nothing.
        var snapshots = LoadTestingSaveFolder(out _) ?? [];
        return !snapshots.Any(snapshot => snapshot?.StoryName == current.StoryName && snapshot.Position == current.Position);
    }

    public IReadOnlyList<TestingToolSaveFile?>? LoadTestingSaveFolder(out IReadOnlyList<string>? paths)
    {
        paths = App.IsDevelopmentBuild ? _fileService.GetFilesAtPath(SnapshotFolder) : null;
        // Entry i belongs to path i. Unreadable files stay in as null to keep that pairing, since
        // the debug window deletes files by index.
        return paths?.Select(ReadSnapshot).ToList();
    }

    public bool SetTestingLocalSaveData(TestingToolSaveFile data)
    {
        if (!App.IsDevelopmentBuild)
            return false;
        // Checked before anything changes: a snapshot can only rewind a story that the current
        // save also holds.
        if (data.StoryData is not { } snapshot || !_data.Stories.TryGetValue(data.StoryName, out var story))
        {
            EngineLog.Error("No Stories found!");
            return false;
        }

        UserData.CurrentStoryName = data.StoryName;
        // Cloned here and again below, so that playing on from seriesData does not alter the start
        // state kept for a restart.
        story.seriesData = snapshot.seriesStartData.Clone();

        // A restart after the rewind goes back to the start of this series and its season, not of the later ones.
        story.seriesStartData = snapshot.seriesStartData.Clone();
        story.seasonsStartData = [.. snapshot.seasonsStartData.Select(start => start.Clone())];
        story.openPart = true;
        story.showedADS = false;
        story.seriesCompleteBySeason = [];
        story.seriesCompleteBySeason.FillFrom(snapshot.seriesCompleteBySeason);
        (story.seasonNumber, story.seriesNumber) = data.Position;
        // Season 1, series 1 is the very beginning, so the story counts as not being played, and
        // no snapshot is taken until it is.
        if (data.Position == (1, 1))
            story.inPlaying = false;
        SetStoryData(data.StoryName, story, flush: false);
        return true;
    }

    public void SaveTesting(string saveString, string fileName)
    {
        if (!App.IsDevelopmentBuild)
            return;

        // A story called "A/B" gives "A_B_Season1_Episode2.bin", which stays inside the folder.
        var path = SnapshotFolder + WithoutPathCharacters(fileName);
        _fileService.CreateDirectorySafe(SnapshotFolder);
        // Create replaces an existing file of the same name.
        _fileService.WriteToFile(saveString, path, FileMode.Create, FileAccess.ReadWrite);
        Preferences.SetString(PREVIOUS_FILE_PLAYER_PREFS_KEY, path);
        Preferences.Save();
        _logService.Debug($"<color=#00FF00><Testing Tool> Save LocalData to bd folder at path: {path}</color>");
    }

    public void ClearTestingTools()
    {
        if (!App.IsDevelopmentBuild)
            return;
        // The remembered path goes together with the folder, as it would otherwise name a deleted
        // file.
        Preferences.DeleteKey(PREVIOUS_FILE_PLAYER_PREFS_KEY);
        _fileService.DeleteDirectorySafe(SnapshotFolder);
    }

    public TestingToolSaveFile? LoadPreviousSaveTesting() =>
        App.IsDevelopmentBuild ? ReadSnapshot(Preferences.GetString(PREVIOUS_FILE_PLAYER_PREFS_KEY)) : null;

    // The name holds a story's name, which comes from the content and the backend.
    private static string WithoutPathCharacters(string fileName) =>
        string.Join('_', fileName.Split([.. Path.GetInvalidFileNameChars(), '\\']));

    /// <summary>
    /// Holds the live story and not a copy, so it must be serialized before play goes on.
    /// </summary>
    private TestingToolSaveFile? CurrentSnapshot() =>
        _data.Stories.TryGetValue(UserData.CurrentStoryName, out var story)
            ? new TestingToolSaveFile { StoryName = UserData.CurrentStoryName, StoryData = story }
            : null;

    private void SaveSnapshotOfCurrentStory()
    {
        // Cannot be null here: Write has just had CanSaveLocalToTastingFolder find a current
        // story.
        var snapshot = CurrentSnapshot()!;
        var (season, series) = snapshot.Position;
        SaveTesting(
            snapshot.GetSerializedString(pretty: true), $"{snapshot.StoryName}_Season{season}_Episode{series}{file_extension}");
    }

    /// <summary>
    /// Null for missing text, an empty story name or absent story data. Damaged JSON is logged and
    /// also gives null, so one bad file does not stop the listing.
    /// </summary>
    private TestingToolSaveFile? ReadSnapshot(string path)
    {
        try
        {
            var snapshot = _fileService.ReadStringFromFile(path) is { } text ? RecordJson.Read<TestingToolSaveFile>(text) : null;
            return snapshot is { StoryName: not "", StoryData: not null } ? snapshot : null;
        }
        catch (Exception e)
        {
            _logService.Exception(e);
            return null;
        }
    }
}
