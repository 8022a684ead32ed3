namespace Services.Stories;

/// <summary>The form of "story.json": a <see cref="StoryConfig"/> with relative paths in place of texts.</summary>
public sealed class StoryFile
{
    public const string Name = "story.json";

    public string storyName = "";
    public string storyNameDev = "";
    public int Order;
    public bool isAvailable;
    public StoryVisualConfig visual = new();
    public string localization = "";
    public List<Season> seasons = [];

    public sealed class Season
    {
        public bool isAvailable = true;
        public List<Series> series = [];
    }

    public sealed class Series
    {
        public bool isAvailable = true;
        public string text = "";
    }
}
