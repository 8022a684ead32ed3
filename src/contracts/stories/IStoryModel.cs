namespace Api;

/// <summary>One story: its configuration, the player's state in it and its assets. Seasons and series count from 1.</summary>
public interface IStoryModel
{
    /// <summary>The key of the story's saved state.</summary>
    string StoryName { get; }

    /// <summary>The story's content folder, and the name of its text table.</summary>
    string StoryNameDev { get; }

    bool IsAvailable { get; }

    int SeasonsCount { get; }

    IStoryVisualConfig VisualConfig { get; }

    string StoryLocalizationRaw { get; }

    IStoryDataProvider DataProvider { get; }

    IStoryResourcesProvider ResourcesProvider { get; }

    ISeriesConfig GetSeriesConfig(int seasonNumber, int seriesNumber);

    int GetSeriesCount(int seasonNumber);

    bool IsSeasonAvailable(int seasonNumber);

    bool IsSeasonExist(int seasonNumber);

    bool IsSeriesAvailable(int seasonNumber, int seriesNumber);

    bool IsCurrentSeriesAvailable();

    HashSet<string> GetCurrentWardrobeAddresses();
}

public interface IStoryModelProcessor
{
    StoryData Process(IStoryModel model, IStoryDataProvider dataProvider);
}
