namespace Services.Save;

/// <summary>The snapshots that a development build keeps of every series reached.</summary>
public interface IStoryTestingToolSave : IService
{
    /// <summary>Whether the current story is being played at a position that has no snapshot yet.</summary>
    bool CanSaveLocalToTastingFolder();

    /// <summary>One entry for each of the paths, empty where the file is no snapshot. None without a snapshot folder.</summary>
    IReadOnlyList<TestingToolSaveFile?>? LoadTestingSaveFolder(out IReadOnlyList<string>? paths);
}

public interface ISetTestingLocalSaveData : IService
{
    /// <summary>Rewinds the snapshot's story to the start of its series, and makes it the current story.</summary>
    bool SetTestingLocalSaveData(TestingToolSaveFile data);
}
