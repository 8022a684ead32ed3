using System.Text.Json.Nodes;
using Services.Stories;

namespace Quillmere.Driver;

/// <summary>
/// A story of a few lines, played with the cast, pictures, sounds and texts of The Salt Lantern, whose place it takes:
/// <c>using var world = new TestStory("Author>Hello") { Apples = 20 }.Open();</c>
/// </summary>
/// <param name="Script">Season 1 series 1, after <see cref="SetUp"/>.</param>
public sealed record TestStory(string Script)
{
    public const string Name = "SaltLantern";
    public const string DeveloperName = "Salt";

    private const string Table = "texts.csv";
    private const string NewPlayerFile = "app/Player/DefaultUserData.json";

    /// <summary>The header and the set-up lines that open the story.</summary>
    public string SetUp { get; init; } = """
        GameData>Courage,Insight,Warmth>Mara,Tobin,Ansel
        InitialActiveClothing>CharacterName>body fair,прическа bob,одежда travel
        InitialActiveClothing>Mara>body,прическа mara,одежда harbour
        InitialActiveClothing>Tobin>figure
        InitialActiveClothing>Ansel>figure
        InitialActiveClothing>Oda>figure
        InitialActiveClothing>Voss>figure
        InitialActiveClothing>Nerys>figure
        AddClothesInWardrobe>body fair,body olive,body deep>прическа bob,прическа braid>одежда travel,одежда linen>аксессуар scarf
        """;

    /// <summary>The scripts of the rest of season 1. Null is a series that is not out yet.</summary>
    public string?[] LaterSeries { get; init; } = [];

    /// <summary>The scripts of season 2 and on.</summary>
    public string?[][] LaterSeasons { get; init; } = [];

    /// <summary>More rows for the table, as "key,Russian,English". A key with no row is shown as it stands.</summary>
    public string Texts { get; init; } = "";

    /// <summary>What a new player has; the shipped amount unless given.</summary>
    public int? Apples { get; init; }

    public int? Pages { get; init; }

    /// <summary>Text files to add or replace, by their path in the content, such as "Salt/MiniGames/tiny.json".</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    /// <summary>A world whose only story is this one. The content goes when the world does.</summary>
    public World Open() => new(folder => WriteTo(folder["content"]));

    /// <summary>Makes a content folder, and gives its path back.</summary>
    public string WriteTo(string contentFolder)
    {
        var files = OwnFiles();
        foreach (var folder in new[] { "app", CommonResourcesConsts.COMMON_RESOURCES_PREFIX, DeveloperName })
            Borrow(folder, contentFolder, files.Keys);
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(contentFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        return contentFolder;
    }

    private static string Shipped(string name) => File.ReadAllText(Path.Combine(Repository.Content, name));

    // A folder is linked only if nothing will be written in it, or the write would land in the checkout.
    private static void Borrow(string folder, string contentFolder, IReadOnlyCollection<string> ownFiles)
    {
        var (source, target) = (new DirectoryInfo(Path.Combine(Repository.Content, folder)), Path.Combine(contentFolder, folder));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var isWrittenIn = ownFiles.Any(name => name.StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase));

        // Windows grants links to few accounts.
        if (!isWrittenIn && !OperatingSystem.IsWindows())
        {
            Directory.CreateSymbolicLink(target, source.FullName);
            return;
        }

        Directory.CreateDirectory(target);
        foreach (var file in source.EnumerateFiles())
            file.CopyTo(Path.Combine(target, file.Name));
        foreach (var child in source.EnumerateDirectories())
            Borrow($"{folder}/{child.Name}", contentFolder, ownFiles);
    }

    private Dictionary<string, string> OwnFiles()
    {
        var files = new Dictionary<string, string>
        {
            [$"{DeveloperName}/{Table}"] = $"{Shipped($"{DeveloperName}/{Table}").TrimEnd()}\n{Texts}\n",
        };
        files[$"{DeveloperName}/{StoryFile.Name}"] = RecordJson.Write(Describe(files), pretty: true);
        if (Apples is not null || Pages is not null)
            files[NewPlayerFile] = NewPlayer();
        foreach (var (name, text) in Files)
            files[name] = text;
        return files;
    }

    private StoryFile Describe(Dictionary<string, string> scriptFiles)
    {
        var story = RecordJson.Read<StoryFile>(Shipped($"{DeveloperName}/{StoryFile.Name}"));
        string?[][] seasons = [[$"{SetUp}\n{Script}", .. LaterSeries], .. LaterSeasons];
        story.seasons = [];
        foreach (var scripts in seasons)
        {
            var season = new StoryFile.Season();
            story.seasons.Add(season);
            foreach (var script in scripts)
            {
                var path = script is null ? "" : $"scripts/s{story.seasons.Count}e{season.series.Count + 1}.txt";
                season.series.Add(new StoryFile.Series { isAvailable = script is not null, text = path });
                if (script is not null)
                    scriptFiles[$"{DeveloperName}/{path}"] = script;
            }
        }

        foreach (var keys in new[] { story.visual.CoversLoading, story.visual.NamesLoading })
            keys.AddRange(Enumerable.Repeat(keys[^1], Math.Max(seasons.Length - keys.Count, 0)));
        return story;
    }

    private string NewPlayer()
    {
        var player = JsonNode.Parse(Shipped(NewPlayerFile))!;
        if (Apples is { } apples)
            player["appleCount"] = apples;
        if (Pages is { } pages)
            player["pageCount"] = pages;
        return player.ToJsonString();
    }
}
