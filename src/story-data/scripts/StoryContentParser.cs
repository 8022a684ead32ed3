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
            Read(scan, line);

        return ([.. GetCommonAddresses(storyName), .. scan.Stage, .. scan.Wardrobe], scan.Wardrobe);
    }

    /// <summary>
    /// The keys that each line needs and no line before it did, for saying where a missing file is named. The story's
    /// common keys and its dressing room come first, with no line.
    /// </summary>
    public static IEnumerable<(ISeriesLine? Line, List<string> Keys)> GetAddressesByLine(
        string storyName, IEnumerable<ISeriesLine> lines, HashSet<string> bodyColors)
    {
        var scan = new ContentScan(storyName, bodyColors);
        HashSet<string> seen = [.. GetCommonAddresses(storyName), .. scan.Wardrobe];
        yield return (null, [.. seen]);
        foreach (var line in lines)
        {
            Read(scan, line);
            yield return (line, [.. scan.Stage.Concat(scan.Wardrobe).Where(seen.Add)]);
        }
    }

    private static void Read(ContentScan scan, ISeriesLine line)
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

    public static List<string> GetCommonAddresses(string storyName) =>
        [StoryResourcesAddresses.GetSpecificationsPsb(storyName), StoryResourcesAddresses.GetCharacters(storyName)];

    public static HashSet<string> GetBodyColors(IEnumerable<ISeriesLine> lines) =>
        lines.FirstOrDefault(line => line is { FirstVar: ScenarioConsts.ADD_CLOTHES_IN_WARDROBE, VarsCount: > 1 }) is { } wardrobe
            ? [.. ContentScan.FaceColors(wardrobe)]
            : [];
}
