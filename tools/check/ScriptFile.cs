using Quillmere.StoryScene;
using Services.Stories;
using static Api.ScenarioConsts;

namespace Quillmere.Check;

/// <summary>A script of a story, read without playing it, so that no branch is missed.</summary>
/// <param name="Stats">What the checks of its story may name, as the game finds them.</param>
public sealed record ScriptFile(string Name, ScriptLine[] Lines, StatNames Stats)
{
    public const string Header = "GameData";
    private const int FirstAnswer = ScriptReading.FirstAnswerField;

    public static IEnumerable<ScriptFile> All => In(Repository.Content);

    /// <summary>The story whose folder holds the script.</summary>
    public string Story => Name.Split('/')[0];

    /// <summary>The scripts of every story in a content folder, named by their paths in it.</summary>
    /// <remarks>A story's scripts are those that its description lists, in their order, whether released or not.</remarks>
    public static IEnumerable<ScriptFile> In(string content) =>
        from folder in Directory.GetDirectories(content).Order(StringComparer.Ordinal)
        let description = Path.Combine(folder, StoryFile.Name)
        where File.Exists(description)
        let scripts = (
            from series in RecordJson.Read<StoryFile>(File.ReadAllText(description))?.seasons.SelectMany(season => season.series) ?? []
            let path = Path.Combine(folder, series.text)
            where series.text != "" && File.Exists(path)
            select (Name: Path.GetRelativePath(content, path).Replace('\\', '/'),
                Lines: File.ReadAllText(path).Split('\n').Select((raw, index) => new ScriptLine(raw, index)).ToArray())).ToList()
        let stats = StatsOf(scripts.Select(script => script.Lines))
        from script in scripts
        select new ScriptFile(script.Name, script.Lines, stats);

    /// <summary>Whether the line is the header that the story is made from, which is no line to play.</summary>
    public static bool IsHeader(ScriptLine line) => line is { Index: 0, Keyword: Header };

    /// <summary>The characteristics and relations of the header, read as the game reads them, and the story's lines.</summary>
    private static StatNames StatsOf(IEnumerable<ScriptLine[]> scripts)
    {
        var lines = scripts.SelectMany(script => script).ToList();
        var header = lines.FirstOrDefault(IsHeader);
        return new StatNames([.. ListOf(header, 1), .. ListOf(header, 2)], lines);

        static IEnumerable<string> ListOf(ScriptLine? header, int field) =>
            header?.Optional(field)?.Split(',').Select(name => name.Trim(' ')).Where(name => name is not ("" or "null")) ?? [];
    }

    /// <summary>The links that a line may jump to.</summary>
    public static IEnumerable<string> TargetsOf(ScriptLine line) => line.Keyword switch
    {
        GO_TO or RETURN => [line[1]],
        CHECK_ANSWER_OPTION or CHECKWARDROBE or CHECK_RESULT_MINI_GAME or CheckFood => [line.Value(2)],
        MINOR_CHECKWARDROBE => [line.Value(3)],
        CHECK_STATS => line.List(1).Select(entry => ScriptLine.Pair(entry, '=').After),
        NO_CHOICE => line.List(1).Select(entry => ScriptLine.Pair(entry, '^').After),
        ILLUSION_CHOICE => [line[3], .. From(line, FirstAnswer).Select(option => ScriptLine.Pair(option, '^').After)],
        _ => [],
    };

    /// <summary>The speaker and the text of a line that has a bubble.</summary>
    public static (string Speaker, string Text)? SpeechOf(ScriptLine line) => line.Keyword switch
    {
        AUTHOR => (AUTHOR, line[1]),
        LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE => (line[1], line[2]),
        QUESTION => (line[2], line[3]),
        ILLUSION_CHOICE => (line[2], line[4]),
        _ => null,
    };

    public static string[] AnswersOf(ScriptLine line) => line.Keyword switch
    {
        QUESTION => line.Fields(FirstAnswer, line.Int(4)),
        ILLUSION_CHOICE => [.. From(line, FirstAnswer).Select(option => ScriptLine.Pair(option, '^').Before)],
        _ => [],
    };

    /// <summary>Every text key that a line shows.</summary>
    public static IEnumerable<string> KeysOf(ScriptLine line) => line.Keyword switch
    {
        _ when SpeechOf(line) is var (speaker, text) =>
            AnswersOf(line).Append(text.Replace("(italic) ", "")).Append(speaker)
                .Except([AUTHOR, StoryConsts.CHARACTER_NAME, StoryConsts.PET_NAME]),
        NOTIFICATION => From(line, 1),
        ENTER_NAME or ENTER_PET_NAME or ADD_RELATIONS or SWAPDRESS or SWAPACCESSORY => From(line, 1).Take(1).Except(["None"]),
        Header or ADD_CLOTHES_IN_WARDROBE => Enumerable.Range(1, line.Count - 1).SelectMany(line.List).Except(["null"]),
        SHOP or ScenarioConsts.PetShop => [.. line.List(1), line[5]],
        MINORSHOP => [.. line.List(1), line[6]],
        FOOD => [.. line.List(1), line[3]],
        _ => [],
    };

    /// <summary>The apples that a line asks for, one price to an answer or an item.</summary>
    public static IEnumerable<int> PricesOf(ScriptLine line) => (line.Keyword switch
    {
        APPLE_ANSWER => line.List(1),
        ScenarioConsts.PetShop => line.List(2),
        SHOP or MINORSHOP => line.List(3),
        _ => [],
    }).Select(ScriptLine.ParseInt);

    public string PlaceOf(ScriptLine line) => $"{Name} line {line.Index + 1}";

    private static string[] From(ScriptLine line, int field) => line.Fields(field, line.Count - field);
}
