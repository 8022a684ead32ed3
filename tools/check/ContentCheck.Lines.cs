using System.Text.RegularExpressions;
using Quillmere.StoryScene;
using static Api.ScenarioConsts;
using static Quillmere.Check.ScriptFile;

namespace Quillmere.Check;

// The lines of the scripts, each read as the game reads it, and what the guide forbids in them.
public static partial class ContentCheck
{
    private const string Header = "GameData";

    /// <summary>Orders faults by file, then by line number, then as they came.</summary>
    private static readonly Comparer<string> ByPlace = Comparer<string>.Create((one, other) =>
    {
        var (a, b) = (PlaceRegex().Match(one), PlaceRegex().Match(other));
        var byFile = string.CompareOrdinal(a.Groups[1].Value, b.Groups[1].Value);
        return byFile != 0 ? byFile : ParseNumber(a).CompareTo(ParseNumber(b));

        static int ParseNumber(Match place) => int.TryParse(place.Groups[2].Value, out var number) ? number : 0;
    });

    /// <summary>
    /// Each line that the game would refuse, in the words of its log; each field past those that the command reads; each
    /// stat, change, price and set-up line that would not do what it says.
    /// </summary>
    public static IEnumerable<string> LineFaults(string content)
    {
        foreach (var story in In(content).GroupBy(script => script.Story))
        {
            var stats = StatsOf(story.ToList());
            foreach (var script in story)
            {
                foreach (var fault in LineFaults(script, stats))
                    yield return fault;
            }
        }
    }

    /// <summary>The lines that the game reads without refusing them. The header is read when the story is made.</summary>
    public static IEnumerable<ScriptLine> Readable(ScriptFile script) =>
        script.Lines.Where(line => !line.IsBlankOrComment && !IsHeader(line) && ScriptReading.Refusal(line) is null);

    private static bool IsHeader(ScriptLine line) => line is { Index: 0, Keyword: Header };

    private static IEnumerable<string> LineFaults(ScriptFile script, Stats stats)
    {
        List<string> faults = [];
        Armed armed = new();
        foreach (var line in script.Lines.Where(line => !IsHeader(line)))
        {
            var place = script.PlaceOf(line);
            void Add(string cause) => faults.Add($"{place}: {cause} ({line.Text})");

            if (ScriptReading.Refusal(line) is { } refusal)
            {
                Add(refusal);
                continue;
            }

            foreach (var cause in ScriptReading.Flaws(line).Concat(StatFaults(line, stats)))
                Add(cause);
            faults.AddRange(armed.Next(line, script));
        }

        faults.AddRange(armed.Next(null, script));
        return faults;
    }

    /// <summary>The names that a story's stats may be found by.</summary>
    private sealed record Stats(HashSet<string> Characteristics, HashSet<string> Relations, HashSet<string> Keys)
    {
        public bool Has(string name) => Characteristics.Contains(name) || Relations.Contains(name) || Keys.Contains(ScriptKey.Of(name));

        public bool Changes(string name) => Characteristics.Contains(name) || Relations.Contains(name);
    }

    /// <summary>
    /// The characteristics and relations of the header and of <c>AddRelations</c>, found as written, and the keys that
    /// questions and branches record, found in any letter case.
    /// </summary>
    private static Stats StatsOf(List<ScriptFile> scripts)
    {
        var header = scripts.Select(script => script.Lines.FirstOrDefault(IsHeader)).OfType<ScriptLine>().FirstOrDefault();
        var lines = scripts.SelectMany(Readable).ToList();
        return new Stats(
            [.. ListOf(header, 1)],
            [.. ListOf(header, 2), .. lines.Where(line => line.Keyword == ADD_RELATIONS).Select(line => line[1])],
            [.. lines.SelectMany(line => line.Keyword switch
            {
                QUESTION => [line.Value(line.Count - 1)],
                CHECK_STATS or NO_CHOICE => [line[2]],
                _ => Array.Empty<string>(),
            }).Select(ScriptKey.Of)]);

        static IEnumerable<string> ListOf(ScriptLine? header, int field) =>
            header?.Optional(field)?.Split(',').Select(name => name.Trim(' ')).Where(name => name is not ("" or "null")) ?? [];
    }

    private static IEnumerable<string> StatFaults(ScriptLine line, Stats stats)
    {
        var named = line.Keyword switch
        {
            CHECK_STATS => ScriptReading.Conditions(line).Select(condition => condition.Stat),
            NO_CHOICE => ScriptReading.Entries(line).Select(entry => ScriptLine.Pair(entry, '^').Before),
            CHARACTERISTIC_ANSWER => [line[1]],
            CHECK_ANSWER_OPTION => [ScriptLine.Pair(line[1], '=').Before],
            _ => [],
        };
        foreach (var name in named.Distinct().Where(name => !stats.Has(name)))
            yield return $"\"{name}\" is no characteristic or relation of the story, as written, nor a key that it records";

        foreach (var change in ChangesOf(line))
        {
            if (Specifications.ReadChange(change) is not var (name, _))
                yield return $"the change \"{change}\" cannot be read";
            else if (!stats.Changes(name))
                yield return $"the change \"{change}\" names no characteristic or relation";
        }

        foreach (var price in line.Keyword == APPLE_ANSWER ? PricesOf(line).Where(price => price < 0) : [])
            yield return $"the price {price} is below 0, and would pay the player";
    }

    /// <summary>Each change of a line, one to an item or a stat.</summary>
    private static IEnumerable<string> ChangesOf(ScriptLine line) => (line.Keyword switch
    {
        QUESTION => line.Fields(ScriptReading.FirstAnswerField + line.Int(4), line.Int(4)),
        RESPECT => [line[1]],
        SHOP or MINORSHOP or ScenarioConsts.PetShop => [line[4]],
        FOOD => [line[2]],
        _ => [],
    }).SelectMany(changes => changes.Replace(" ", "").Split(',')).Where(change => !change.Equals("none", StringComparison.OrdinalIgnoreCase));

    /// <summary>What set-up lines have armed for the next question, and the lines that armed it.</summary>
    private sealed class Armed
    {
        private readonly List<ScriptLine> _setUp = [];
        private List<int> _prices = [];
        private bool _isGated;
        private ScriptLine? _countdown;

        /// <summary>Takes the next line, or null after the last one, and gives what is wrong with it or with what it ends.</summary>
        public IEnumerable<string> Next(ScriptLine? line, ScriptFile script)
        {
            switch (line?.Keyword)
            {
                case APPLE_ANSWER:
                    _prices = [.. PricesOf(line)];
                    _setUp.Add(line);
                    return [];
                case CHARACTERISTIC_ANSWER:
                    _isGated = true;
                    _setUp.Add(line);
                    return [];
                case TIMER_QUESTION:
                    _countdown = line;
                    _setUp.Add(line);
                    return [];

                // These hold the saved step back too, so that a relaunch plays the whole run again.
                case FACIAL_EXPRESSION or INITIAL_ACTIVE_CLOTHING or ADD_CLOTHES_IN_WARDROBE:
                    return [];
                case QUESTION:
                    var faults = QuestionFaults(line, script).ToList();
                    Clear();
                    return faults;
                case ILLUSION_CHOICE:
                    Clear();
                    return [];
                default:
                    if (_setUp.Count == 0)
                        return [];
                    var parted = _setUp.Select(setUp => $"{script.PlaceOf(setUp)}: " + (line is null
                        ? $"no question follows, so this is lost ({setUp.Text})"
                        : $"parted from its question by line {line.Index + 1}, so a relaunch there forgets it ({setUp.Text})"))
                        .ToList();
                    Clear();
                    return parted;
            }
        }

        private IEnumerable<string> QuestionFaults(ScriptLine question, ScriptFile script)
        {
            var count = question.Int(4);
            var place = script.PlaceOf(question);
            if (!_isGated && _prices.Count >= count && _prices.Take(count).All(price => price > 0))
                yield return $"{place}: every answer costs apples, and a paid answer is never the only way on ({question.Text})";

            if (_countdown is null)
                yield break;
            var answer = _countdown.Int(2);
            var free = Enumerable.Range(0, count).Where(option => _isGated || _prices.ElementAtOrDefault(option) <= 0).ToList();
            if (answer < 0 || answer >= count)
                yield return $"{script.PlaceOf(_countdown)}: the countdown names answer {answer}, which the question on line {question.Index + 1} does not have ({_countdown.Text})";
            else if (!_isGated && _prices.ElementAtOrDefault(answer) > 0)
                yield return $"{script.PlaceOf(_countdown)}: the countdown names answer {answer}, which costs apples, so "
                    + (free.Count > 0 ? $"it takes answer {free[0]}, the first free one" : "it does not run, as no answer is free")
                    + $" ({_countdown.Text})";
        }

        private void Clear()
        {
            _setUp.Clear();
            (_prices, _isGated, _countdown) = ([], false, null);
        }
    }

    [GeneratedRegex(@"^(.*?) line (\d+):")]
    private static partial Regex PlaceRegex();
}
