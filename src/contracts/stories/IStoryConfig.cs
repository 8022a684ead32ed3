namespace Api;

/// <summary>A story as its "story.json" describes it.</summary>
public interface IStoryConfig
{
    string StoryName { get; }

    string StoryNameDev { get; }

    bool IsAvailable { get; }

    IStoryVisualConfig Visual { get; }

    TextAsset Localization { get; }

    IReadOnlyList<ISeasonConfig> Seasons { get; }
}

public interface ISeasonConfig
{
    IReadOnlyList<ISeriesConfig> Series { get; }

    bool IsAvailable { get; }
}

/// <summary>Text keys. Those of covers and names resolve to content keys, so that pictures follow the language.</summary>
public interface IStoryVisualConfig
{
    string CoverDown { get; }

    string CoverUp { get; }

    string CoverSelection { get; }

    string CoverLoading { get; }

    string NameDown { get; }

    string NameUp { get; }

    string NameSelection { get; }

    string NameLoading { get; }

    string Description { get; }

    string Genre { get; }

    string GetLoadingCoverBySeason(int season);

    string GetNameLoadingBySeason(int season);
}
