/*
 * Carries a story's picture and title keys from "story.json" to readers of IStoryVisualConfig. The
 * public fields take the stored names, and the properties expose the same values for reading.
 */
namespace Services.Stories;

/// <summary>The text keys of a story's covers, titles and blurb, under their names in "story.json".</summary>
public sealed class StoryVisualConfig : IStoryVisualConfig
{
    /// <summary>
    /// This list and NamesLoading hold one entry per season, in season order.
    /// </summary>
    public List<string> CoversLoading = [];
    public List<string> NamesLoading = [];
    public string coverDown = "";
    public string coverUp = "";
    public string coverSelection = "";
    public string coverLoading = "";
    public string nameDown = "";
    public string nameUp = "";
    public string nameSelection = "";
    public string nameLoading = "";
    public string description = "";
    public string genre = "";

    public string CoverDown => coverDown;

    public string CoverUp => coverUp;

    public string CoverSelection => coverSelection;

    public string CoverLoading => coverLoading;

    public string NameDown => nameDown;

    public string NameUp => nameUp;

    public string NameSelection => nameSelection;

    public string NameLoading => nameLoading;

    public string Description => description;

    public string Genre => genre;

    /// <summary>
    /// Season 1 is entry 0, and a season beyond the list throws. StoryFolder requires enough
    /// entries only for available stories.
    /// </summary>
    public string GetLoadingCoverBySeason(int season) => CoversLoading[season - 1];

    public string GetNameLoadingBySeason(int season) => NamesLoading[season - 1];
}
