using System.Text.RegularExpressions;
using Quillmere.StoryScene;
using static Api.ScenarioConsts;
using static Quillmere.Check.ScriptFile;

namespace Quillmere.Check;

// The lines of the scripts, each read as the game reads it, and what the guide forbids in them.
public static partial class ContentCheck
{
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
        foreach (var script in In(content))
        {
            foreach (var fault in LineFaults(script))
                yield return fault;
        }
    }

    /// <summary>The lines that the game reads without refusing them. The header is read when the story is made.</summary>
    public static IEnumerable<ScriptLine> Readable(ScriptFile script) =>
        script.Lines.Where(line => !line.IsBlankOrComment && !IsHeader(line) && RefusalOf(line, script) is null);

    private static string? RefusalOf(ScriptLine line, ScriptFile script) => ScriptReading.Refusal(line, script.Lines, script.Stats);

    private static IEnumerable<string> LineFaults(ScriptFile script)
    {
        List<string> faults = [];
        Armed armed = new();
        foreach (var line in script.Lines.Where(line => !IsHeader(line)))
        {
            var place = script.PlaceOf(line);
            void Add(string cause) => faults.Add($"{place}: {cause} ({line.Text})");

            if (RefusalOf(line, script) is { } refusal)
            {
                Add(refusal);
                continue;
            }

            foreach (var cause in ScriptReading.Flaws(line).Concat(ChangeFaults(line, script.Stats)))
                Add(cause);
            faults.AddRange(armed.Next(line, script));
        }

        faults.AddRange(armed.Next(null, script));
        return faults;
    }

    private static IEnumerable<string> ChangeFaults(ScriptLine line, StatNames stats)
    {
        foreach (var change in ChangesOf(line))
        {
            if (Specifications.ReadChange(change) is not var (name, _))
                yield return $"the change \"{change}\" cannot be read";
            else if (!stats.IsCharacteristicOrRelation(name))
                yield return $"the change \"{change}\" names no characteristic or relation";
        }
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

        // A countdown stays set in the game until a question takes it, however far away that question is.
        private int? _countdownAnswer;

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
                    _countdownAnswer = line.Int(2);
                    _setUp.Add(line);
                    return [];

                // These hold the saved step back too, so that a relaunch plays the whole run again.
                case FACIAL_EXPRESSION or INITIAL_ACTIVE_CLOTHING or ADD_CLOTHES_IN_WARDROBE:
                    return [];
                case QUESTION:
                    var faults = QuestionFaults(line, script).ToList();
                    Clear();
                    _countdownAnswer = null;
                    return faults;
                case ILLUSION_CHOICE:
                    Clear();
                    _countdownAnswer = null;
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

            // One set right above its question is refused already where it names an answer that is not there.
            if (_countdownAnswer >= count)
                yield return $"{place}: {ScriptReading.NoSuchAnswer(_countdownAnswer.Value)} ({question.Text})";

            if (_countdown is null)
                yield break;
            var answer = _countdown.Int(2);
            var free = Enumerable.Range(0, count).Where(option => _isGated || _prices.ElementAtOrDefault(option) <= 0).ToList();
            if (!_isGated && _prices.ElementAtOrDefault(answer) > 0)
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
