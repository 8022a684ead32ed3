namespace Services.Stories;

/// <summary>Finds what a script needs downloaded before it is played.</summary>
public static class StoryContentParser
{
    /// <summary>The colours of the faces that the script hands out are added to <paramref name="bodyColors"/>.</summary>
    public static (HashSet<string> All, HashSet<string> Wardrobe) GetAllAndWardrobeAddresses(
        string storyName, IEnumerable<ISeriesLine> lines, ref HashSet<string> bodyColors)
    {
        var scan = new ContentScan(storyName, bodyColors);
        foreach (var line in lines)
        {
            try
            {
                scan.Read(line);
            }
            catch (ArgumentOutOfRangeException)
            {
                // A line that lacks a field must not keep the series from loading. It is reported when its turn comes.
            }
        }

        return ([.. GetCommonAddresses(storyName), .. scan.Stage, .. scan.Wardrobe], scan.Wardrobe);
    }

    public static List<string> GetCommonAddresses(string storyName) =>
        [StoryResourcesAddresses.GetSpecificationsPsb(storyName), StoryResourcesAddresses.GetCharacters(storyName)];

    public static HashSet<string> GetBodyColors(IEnumerable<ISeriesLine> lines) =>
        lines.FirstOrDefault(line => line is { FirstVar: ScenarioConsts.ADD_CLOTHES_IN_WARDROBE, VarsCount: > 1 }) is { } wardrobe
            ? [.. ContentScan.FaceColors(wardrobe)]
            : [];
}
