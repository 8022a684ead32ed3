/*
 * Turns a content folder into a list of StoryConfig objects, one for each subfolder that holds a
 * "story.json". ReadAll makes a StoryFolder for each, TryRead parses the file, and Read checks it
 * and loads the table and scripts it names. Checks go through Require, whose exception TryRead
 * turns into a log entry and a null that ReadAll drops, so one bad story does not stop the others.
 */
using System.Text.Json;

namespace Services.Stories;

/// <summary>Reads the configuration of the story in one folder of the content.</summary>
public sealed class StoryFolder
{
    private readonly string _path;

    private StoryFolder(string path) => _path = path;

    private string Name => Path.GetFileName(_path);

    /// <summary>Every story that can be read, by folder name. One that cannot is logged and left out.</summary>
    public static List<StoryConfig> ReadAll(string contentFolder) =>
    [
        .. Directory.EnumerateDirectories(contentFolder)
            .Where(path => File.Exists(Path.Combine(path, StoryFile.Name)))
            .Order(StringComparer.Ordinal)
            .Select(path => new StoryFolder(path).TryRead())
            .OfType<StoryConfig>(),
    ];

    /// <summary>
    /// Only the listed kinds of exception become a null. Any other one leaves ReadAll and ends the
    /// reading of all the folders.
    /// </summary>
    private StoryConfig? TryRead()
    {
        try
        {
            return Read(RecordJson.Read<StoryFile>(ReadText(StoryFile.Name)));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{Name}/{StoryFile.Name} is left out: {e.Message}");
            return null;
        }
    }

    private StoryConfig Read(StoryFile file)
    {
        // The one name becomes part of file names, the other is the root of the story's content keys.
        Require(!string.IsNullOrWhiteSpace(file.storyName) && IsPlainName(file.storyName), "\"storyName\" must be a plain name");
        // The comparison is exact, case included. Folder names differ within one content folder,
        // so this also keeps two stories from sharing a root for their content keys.
        Require(file.storyNameDev == Name, $"\"storyNameDev\" must be the folder's name, \"{Name}\"");
        Require(file.localization != "", "\"localization\" names no table");
        // An unavailable story may have no seasons at all, while an available one needs a script
        // in its very first series.
        Require(
            !file.isAvailable || file.seasons is [{ series: [{ text: not "" }, ..] }, ..],
            "season 1 series 1 names no script, and the story's header is there");
        // The lists are indexed by season number minus one: with three seasons and two covers,
        // season 3 would have no entry.
        Require(
            !file.isAvailable || Math.Min(file.visual.CoversLoading.Count, file.visual.NamesLoading.Count) >= file.seasons.Count,
            "\"CoversLoading\" and \"NamesLoading\" must each name a picture for every season");

        return new StoryConfig
        {
            storyName = file.storyName,
            storyNameDev = file.storyNameDev,
            Order = file.Order,
            isAvailable = file.isAvailable,
            visual = file.visual,
            localization = new TextAsset(Name, ReadText(file.localization)),
            seasons = [.. file.seasons.Select((season, index) => ReadSeason(season, index + 1, file.isAvailable))],
        };
    }

    private SeasonConfig ReadSeason(StoryFile.Season season, int seasonNumber, bool isStoryAvailable)
    {
        var config = new SeasonConfig { isAvailable = season.isAvailable };
        foreach (var series in season.series)
        {
            // The series is added at the end of each pass, so the count plus one is its number:
            // with two already added, this one is 3.
            var number = config.series.Count + 1;
            var canBePlayed = isStoryAvailable && season.isAvailable && series.isAvailable;
            Require(!canBePlayed || series.text != "", $"season {seasonNumber} series {number} is available and names no script");
            // An empty path leaves the script null, which is accepted only for a series that
            // cannot be played. A path that is given is read even then, so a missing file still
            // rejects the story. The header check below can rely on a script, because Read has
            // already required one for season 1 series 1.
            var script = series.text == "" ? null : new TextAsset($"{Name} s{seasonNumber}e{number}", ReadText(series.text));

            // Start-up reads every story's header, and would fail for all of them.
            Require(
                !isStoryAvailable || (seasonNumber, number) != (1, 1) || HasHeader(script!.Text),
                $"\"{series.text}\" must begin with a header that lists the stats and the relations");
            config.series.Add(new SeriesConfig { isAvailable = series.isAvailable, text = script });
        }

        return config;
    }

    private string ReadText(string relativePath)
    {
        var path = _path;
        // Each step of the path is checked before the next is joined to it: "a/b.txt" tests "a"
        // and then "a/b.txt". A leading or doubled slash gives an empty segment and is refused,
        // and so is a link at any step.
        foreach (var segment in relativePath.Split('/'))
        {
            path = Path.Join(path, segment);
            Require(
                IsPlainName(segment) && new FileInfo(path).LinkTarget is null,
                $"\"{relativePath}\" is not a plain path inside the story's folder");
        }

        Require(File.Exists(path), $"there is no file \"{relativePath}\"");
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Only the first line that is not a dummy counts, and it needs at least three vars.
    /// </summary>
    private static bool HasHeader(string script) =>
        script.Split('\n').Select(raw => new SeriesLine(raw)).FirstOrDefault(line => !line.IsDummy) is { VarsCount: > 2 };

    /// <summary>
    /// Backslash and colon are refused on every platform, not only where they have a meaning in
    /// paths.
    /// </summary>
    private static bool IsPlainName(string name) => name is not ("" or "..") && !name.AsSpan().ContainsAny("/\\:\0");

    private static void Require(bool condition, string reason)
    {
        if (!condition)
            throw new InvalidDataException(reason);
    }
}
