using Quillmere.StoryScene;
using Services.Localization;
using Services.Stories;
using static Quillmere.Check.ScriptFile;

namespace Quillmere.Check;

/// <summary>
/// What the game would refuse or misplay in a content folder, by the game's own rules, each fault as the file, the line
/// and the cause.
/// </summary>
public static partial class ContentCheck
{
    /// <summary>Every fault of the folder, ordered by file and line. The story scene gives the sizes of the texts.</summary>
    public static List<string> AllFaults(string content, Controller scene) =>
        Ordered([LineFaults(content), JumpFaults(content), TableFaults(content), MissingFileFaults(content), PictureFaults(content), FitFaults(content, scene)]);

    /// <summary>The faults of several checks, each once, by file, then by line.</summary>
    public static List<string> Ordered(IEnumerable<IEnumerable<string>> checks) =>
        [.. checks.SelectMany(faults => faults).Distinct().OrderBy(fault => fault, ByPlace)];

    /// <summary>Jumps whose target is not exactly one link of their script, as the interpreter compares names.</summary>
    public static IEnumerable<string> JumpFaults(string content) =>
        from script in In(content)
        let links = script.Lines.Where(line => line.IsLink).ToLookup(line => ScriptLine.LinkName(line[1]))
        from line in Readable(script)
        from target in TargetsOf(line)
        let found = links[ScriptLine.LinkName(target)].ToList()
        where found.Count != 1
        select found.Count == 0
            ? $"{script.PlaceOf(line)}: no link named \"{target}\" ({line.Text})"
            : $"{script.PlaceOf(line)}: {found.Count} links are named \"{target}\", on lines {string.Join(", ", found.Select(link => link.Index + 1))}";

    /// <summary>Rows that cannot be read, that lack a language or repeat a key, and keys that scripts show with no row.</summary>
    public static IEnumerable<string> TableFaults(string content)
    {
        List<string> faults = [];
        var rows = Directory.GetFiles(content, "*.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(path =>
            {
                var table = Path.GetRelativePath(content, path).Replace('\\', '/');
                return LocalizationTable.NumberedRows(File.ReadAllText(path), fault => faults.Add($"{table} {fault}"))
                    .Select(row => (Place: $"{table} line {row.Line}", row.Fields)).ToList();
            })
            .ToList();

        foreach (var (place, fields) in rows)
        {
            if (fields.Length != 3)
            {
                faults.Add($"{place}: {fields.Length} fields where a key, the Russian and the English belong; " +
                    "a text that holds a comma needs quotes around it");
            }
            else if (Array.IndexOf(fields, "", 1) is var empty and > 0)
            {
                faults.Add($"{place}: the {(empty == (int)Languages.Russian ? "Russian" : "English")} text is empty");
            }
        }

        foreach (var same in rows.GroupBy(row => row.Fields[0]).Where(same => same.Count() > 1))
            faults.Add($"{same.First().Place}: the key \"{same.Key}\" has another row at {string.Join(", ", same.Skip(1).Select(row => row.Place))}");

        var keys = rows.Select(row => row.Fields[0]).ToHashSet();
        faults.AddRange(
            from script in In(content)
            from line in Readable(script)
            from key in KeysOf(line)
            where !keys.Contains(key)
            select $"{script.PlaceOf(line)}: no table has a row for \"{key}\"");
        return faults;
    }

    /// <summary>Every picture file of the stories, of any kind, loaded as the game loads it.</summary>
    public static IEnumerable<string> PictureFaults(string content)
    {
        var files = Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(content, path).Replace('\\', '/'))
            .Where(file => Assets.PictureExtensions.Contains(Path.GetExtension(file)) && !file.StartsWith("app/"));

        var loads = files.ToDictionary(file => file, file => Assets.Load<Sprite>(Path.ChangeExtension(file, null)));
        foreach (var load in loads.Values)
            load.WaitForCompletion();
        return loads.Where(load => load.Value.Error is not null).Select(load => $"{load.Key}: {Cause(load.Value.Error!)}");
    }

    /// <summary>
    /// What the released series need and the content lacks, at the line that first names it; a background, picture, sound,
    /// cloth or expression in the words of the game's log.
    /// </summary>
    public static IEnumerable<string> MissingFileFaults(string content)
    {
        foreach (var folder in Directory.GetDirectories(content).Order(StringComparer.Ordinal))
        {
            var storyFile = Path.Combine(folder, StoryFile.Name);
            if (!File.Exists(storyFile) || RecordJson.Read<StoryFile>(File.ReadAllText(storyFile)) is not { isAvailable: true } story)
                continue;

            var scripts = story.seasons.Where(season => season.isAvailable)
                .SelectMany(season => season.series.Where(series => series.isAvailable && series.text != ""))
                .Select(series => $"{story.storyNameDev}/{series.text}").ToList();
            var colors = StoryContentParser.GetBodyColors(LinesOf(content, scripts[0]).Where(line => !line.IsDummy));
            foreach (var script in scripts)
            {
                var needs = StoryContentParser.GetAddressesByLine(
                    story.storyNameDev, LinesOf(content, script).Where(line => !line.IsDummy), colors).ToList();
                Assets.Download(needs.SelectMany(need => need.Keys)).WaitForCompletion();
                foreach (var (line, keys) in needs)
                {
                    var place = line is SeriesLine { Number: var number } ? $"{script} line {number}" : script;
                    foreach (var key in keys.Where(key => !Exists(key)))
                    {
                        var cause = MissingFileException.For(key, line?.FirstVar ?? "")?.Message
                            ?? $"there is no {Wanted(story.storyNameDev, key)}";
                        yield return $"{place}: {cause}{(line is null ? "" : $" ({line.RawLine.Trim()})")}";
                    }
                }
            }
        }

        static bool Exists(string key) =>
            Assets.Exists<Template>(key) || Assets.Exists<AudioClip>(key) || Assets.Exists<SpriteAtlas>(key);
    }

    /// <summary>
    /// Texts too long for where they are shown, in the scene's language, and what of them a label would not show: a tag
    /// that it does not know, a character that the font cannot draw.
    /// </summary>
    public static IEnumerable<string> FitFaults(string content, Controller story) =>
        from script in In(content)
        from line in Readable(script)
        from fault in FitFaults(line, story)
        select $"{script.PlaceOf(line)}: {fault}";

    private static IEnumerable<string> FitFaults(ScriptLine line, Controller story) =>
        LabelsShowing(line, story).SelectMany(label => (string[])
        [
            .. label.Overflows ? [$"too long for its place: {label.Text}"] : Array.Empty<string>(),
            .. label.Unshown.Select(fault => $"{fault}: {label.Text}"),
        ]);

    /// <summary>Puts the line's texts into the scene's own labels, and gives each while it holds its text.</summary>
    private static IEnumerable<TextLabel> LabelsShowing(ScriptLine line, Controller story)
    {
        if (line.Keyword == ScenarioConsts.NOTIFICATION)
        {
            var toast = story.notifications.Owner.GetInTree<LocalizedStoryText>().Single();
            foreach (var key in KeysOf(line))
            {
                toast.Set(key);
                yield return toast.TMPText;
            }
        }

        if (SpeechOf(line) is not var (speaker, text))
            yield break;

        var (answers, message) = (AnswersOf(line), story.MessageScr);
        message.ShowMessage(speaker, text, Message.speakerSide.Left, null, false);
        message.Bubble.Fit(answers.Length == 0 ? 0 : ChoiceBoard.HeightOf(answers.Length));
        yield return message.Bubble.Line.TMPText;
        yield return message.Bubble.Name.TMPText;

        // The paid look is the narrower one, and a writer may put a price on any answer.
        var button = story.AnswerScr.board.Items[0];
        foreach (var answer in answers)
        {
            button.SetupApple(answer, 10);
            yield return button._labelPaid.TMPText;
        }
    }

    /// <summary>The cause of a failed load, without the key that the message already starts with.</summary>
    private static string Cause(Exception error) => error.InnerException?.Message ?? error.Message;

    private static SeriesLine[] LinesOf(string content, string script) =>
        [.. File.ReadAllText(Path.Combine(content, script)).TrimStart('\uFEFF').Split('\n')
            .Select((raw, index) => new SeriesLine(raw, script, index + 1))];

    /// <summary>The file that a writer would add, in the kinds that the game would take.</summary>
    private static string Wanted(string story, string key)
    {
        var path = Assets.PathOf(key);
        if (key.EndsWith('/'))
            return $"folder {path} of pictures";
        // Only what is made from a template may be a settings file alone.
        IReadOnlyList<string> kinds = key.StartsWith(StoryResourcesAddresses.GetMusic(story, "")) ? Assets.SoundExtensions
            : key.EndsWith(StoryResourcesAddresses.PREFAB_SUFFIX) ? [.. Assets.PictureExtensions, ".json"]
            : Assets.PictureExtensions;
        return $"{path}{kinds[0]} (or {string.Join(", ", kinds.Skip(1))})";
    }
}
