namespace Services.Stories;

/// <summary>A story as its designers describe it, with its table and scripts.</summary>
public sealed class StoryConfig : IStoryConfig
{
    public required string storyName;
    public required string storyNameDev;
    public bool isAvailable;
    public StoryVisualConfig visual = new();
    public required TextAsset localization;
    public List<SeasonConfig> seasons = [];

    /// <summary>The place in the library, lowest first.</summary>
    public int Order { get; set; }

    public string StoryName => storyName;

    public string StoryNameDev => storyNameDev;

    public bool IsAvailable => isAvailable;

    public IStoryVisualConfig Visual => visual;

    public TextAsset Localization => localization;

    public IReadOnlyList<ISeasonConfig> Seasons => seasons;
}
