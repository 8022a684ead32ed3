using System.Globalization;
using static Api.ScenarioConsts;

namespace Quillmere.StoryScene;

/// <summary>
/// Reads a line's fields as its command will, before anything is changed. The interpreter refuses a line that this
/// cannot read, and the writers' check names the same lines by the same reading.
/// </summary>
public static class ScriptReading
{
    public const int FirstAnswerField = 5;

    /// <summary>The signs that a condition may compare by.</summary>
    public static readonly string[] Signs = ["larger", "less", "equals"];

    /// <summary>Why the line cannot be played, in the words of the log; null when it reads.</summary>
    /// <param name="series">The lines of its series, by index: a countdown is read against the question after it.</param>
    /// <param name="stats">What the story's checks, gates and answers may name.</param>
    public static string? Refusal(ScriptLine line, IReadOnlyList<ScriptLine> series, StatNames stats)
    {
        if (line.IsBlankOrComment)
            return null;
        try
        {
            Read(line);
            Place(line, series, stats);
            return null;
        }
        catch (FormatException error)
        {
            return error.Message;
        }
    }

    public static string NoCommand(string keyword) => $"there is no command \"{keyword}\"";

    /// <summary>
    /// The most fields, the keyword included, that the line's command reads; null where it takes any number. A field
    /// past them is not shown, as when a "&gt;" inside a text cuts it.
    /// </summary>
    public static int? MostFields(ScriptLine line) => line.Keyword switch
    {
        WAITING_CLICK or CAMERA_SHAKE or WARDROBE or FORCED_ADS or FORCED_SAVE_STORY_TO_CLOUD => 1,
        AUTHOR or APPLE_ANSWER or LINK or GO_TO or RETURN or SHIFT_BACK or SCREEN_FLASHING or CHANGE_MUSIC or PLAYSOUND
            or RESPECT or ADD_RELATIONS or HIDE_RELATIONS or SHOW_RELATIONS or SWAPDRESS or SWAPACCESSORY or ENTER_NAME
            or ENTER_PET_NAME or MINI_GAME or MINI_GAMES => 2,
        LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE or FACIAL_EXPRESSION or CHARACTERISTIC_ANSWER
            or TIMER_QUESTION or CHECK_ANSWER_OPTION or CHECK_STATS or NO_CHOICE or CHECK_RESULT_MINI_GAME or CheckFood
            or CHANGE_BACKGROUND or INITIAL_ACTIVE_CLOTHING or MINOR_SWAPDRESS or SHOW_PICTURE => 3,
        CHECKWARDROBE or MINOR_CHECKWARDROBE or FOOD => 4,
        ADD_CLOTHES_IN_WARDROBE => 5,
        ScenarioConsts.PetShop => 6,
        SHOP => 7,
        MINORSHOP => 8,
        QUESTION when int.TryParse(line.Optional(4), out var count) && count > 0 => FirstAnswerField + 2 * count + 1,
        _ => null,
    };

    /// <summary>The number of answers, if the choice panel has room for them.</summary>
    public static int AnswerCount(int count) => count is >= 1 and <= ChoiceBoard.MostAnswers
        ? count
        : throw new FormatException($"a choice has 1 to {ChoiceBoard.MostAnswers} answers, not {count}");

    /// <summary>Whether the line arms the question or the speech after it, and so is played again with it on a resume.</summary>
    public static bool IsSetUp(ScriptLine line) => line.Keyword
        is CHARACTERISTIC_ANSWER or APPLE_ANSWER or TIMER_QUESTION or FACIAL_EXPRESSION or INITIAL_ACTIVE_CLOTHING
        or ADD_CLOTHES_IN_WARDROBE;

    /// <summary>What the log says of a countdown that would pick an answer its question lacks.</summary>
    public static string NoSuchAnswer(int answer) => $"the countdown picks answer {answer}, which the question does not have";

    /// <summary>The stat and the number of a <c>CheckAnswerOption</c> line.</summary>
    public static (string Stat, int Value) AnswerOption(ScriptLine line)
    {
        var (stat, value) = ScriptLine.Pair(line[1].Replace(" ", ""), '=');
        return (stat, ScriptLine.ParseInt(value));
    }

    /// <summary>The stats that a line reads, which must be stats of the story.</summary>
    public static IEnumerable<string> StatsNamed(ScriptLine line) => line.Keyword switch
    {
        CHECK_STATS => Conditions(line).Select(condition => condition.Stat),
        NO_CHOICE => Entries(line).Select(entry => ScriptLine.Pair(entry, '^').Before),
        CHARACTERISTIC_ANSWER => [line[1]],
        CHECK_ANSWER_OPTION => [AnswerOption(line).Stat],
        _ => [],
    };

    /// <summary>The conditions of a <c>CheckStats</c> line: the stat, the sign and the number of each.</summary>
    public static IEnumerable<(string Stat, string Sign, int Value)> Conditions(ScriptLine line) =>
        from entry in Entries(line)
        let condition = ScriptLine.Pair(entry, '=').Before
        where condition != GO_TO
        select Condition(condition);

    public static (string Stat, string Sign, int Value) Condition(string condition) =>
        condition.Split('"') is [var stat, var sign, var value, ..]
            ? (stat, sign, ScriptLine.ParseInt(value))
            : throw new FormatException($"\"{condition}\" is not a condition");

    /// <summary>What is wrong with a line that the game plays all the same, for the log; call it on a line that reads.</summary>
    public static IEnumerable<string> Flaws(ScriptLine line)
    {
        if (MostFields(line) is { } most && line.Count > most)
        {
            yield return $"{Fields(line.Count - 1)} where {line.Keyword} reads {(most == 1 ? "none" : most - 1)}, so the rest "
                + (most == 1 ? "is ignored" : "is not shown; a \">\" inside a text cuts it");
        }

        var signs = line.Keyword == CHECK_STATS ? Conditions(line).Select(condition => condition.Sign) : [];
        foreach (var sign in signs.Where(sign => !Signs.Contains(sign)).Distinct())
        {
            yield return $"\"{sign}\" is no sign of a condition, which compares by "
                + $"{string.Join(", ", Signs.Select(word => $"\"{word}\""))}, so it never holds";
        }
    }

    /// <summary>The comma list of a <c>CheckStats</c> or <c>NoChoice</c> line.</summary>
    public static string[] Entries(ScriptLine line) => line[1].Replace(" ", "").Split(',');

    /// <summary>Reads a line that reads on its own against its story and the lines after it.</summary>
    private static void Place(ScriptLine line, IReadOnlyList<ScriptLine> series, StatNames stats)
    {
        foreach (var stat in StatsNamed(line))
            stats.Check(stat);
        if (line.Keyword == TIMER_QUESTION && line.Int(2) is var answer && (answer < 0 || answer >= AnswersOfQuestionAfter(line, series)))
            throw new FormatException(NoSuchAnswer(answer));
    }

    /// <summary>How many answers the question has that a run of set-up lines prepares, if the run ends in a question.</summary>
    private static int? AnswersOfQuestionAfter(ScriptLine setUp, IReadOnlyList<ScriptLine> series)
    {
        var prepared = series.Skip(setUp.Index + 1).FirstOrDefault(line => !line.IsBlankOrComment && !IsSetUp(line));
        return prepared?.Keyword == QUESTION && int.TryParse(prepared.Optional(4), CultureInfo.InvariantCulture, out var count)
            ? count
            : null;
    }

    private static string Fields(int count) => count == 1 ? "1 field" : $"{count} fields";

    private static void Read(ScriptLine line)
    {
        switch (line.Keyword)
        {
            case AUTHOR or LINK or GO_TO or RETURN or CHANGE_MUSIC or PLAYSOUND or RESPECT or ADD_RELATIONS
                or HIDE_RELATIONS or SHOW_RELATIONS or ENTER_NAME or ENTER_PET_NAME or MINI_GAME or MINI_GAMES
                or SHOW_PICTURE or CHANGE_BACKGROUND or NOTIFICATION:
                _ = line[1];
                break;
            case LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE:
                _ = line.Fields(1, 2);
                break;
            case FACIAL_EXPRESSION:
                _ = line[1];
                if (line.Count == 3)
                    _ = line.Number(2);
                break;
            case QUESTION:
                _ = line.Fields(1, 3);
                _ = line.Fields(FirstAnswerField, 2 * AnswerCount(line.Int(4)));
                _ = line.Value(line.Count - 1);
                break;
            case ILLUSION_CHOICE:
                _ = line.Fields(1, 4);
                foreach (var option in line.Fields(FirstAnswerField, AnswerCount(line.Count - FirstAnswerField)))
                    _ = ScriptLine.Pair(option, '^');
                break;
            case CHARACTERISTIC_ANSWER:
                _ = line[1];
                _ = line.Int(2);
                break;
            case APPLE_ANSWER:
                _ = line.List(1).ConvertAll(ScriptLine.ParsePrice);
                break;
            case TIMER_QUESTION:
                _ = line.Number(1);
                _ = line.Int(2);
                break;
            case CHECK_ANSWER_OPTION:
                _ = AnswerOption(line);
                _ = line.Value(2);
                break;
            case CHECK_STATS:
                _ = line[2];
                _ = Conditions(line).ToList();
                break;
            case NO_CHOICE:
                _ = line[2];
                foreach (var entry in Entries(line))
                    _ = ScriptLine.Pair(entry, '^');
                break;
            case CHECKWARDROBE or CHECK_RESULT_MINI_GAME or CheckFood:
                _ = line[1];
                _ = line.Value(2);
                break;
            case MINOR_CHECKWARDROBE:
                _ = line.Fields(1, 2);
                _ = line.Value(3);
                break;
            case SHIFT_BACK:
                _ = line.Int(1);
                break;
            case INITIAL_ACTIVE_CLOTHING:
                _ = line[1];
                _ = line.List(2);
                break;
            case ADD_CLOTHES_IN_WARDROBE:
                _ = line.Fields(1, 4);
                break;
            case MINOR_SWAPDRESS:
                _ = line[1];
                break;
            case FOOD:
                _ = line.Fields(1, 3);
                break;
            case SHOP:
                _ = line.Fields(1, 5);
                _ = Offer.Read(line[1], line[3], line[4]);
                break;
            case MINORSHOP:
                _ = line.Fields(1, 6);
                _ = Offer.Read(line[1], line[3], line[4]);
                break;
            case ScenarioConsts.PetShop:
                _ = line.Fields(1, 5);
                _ = Offer.Read(line[1], line[2], line[4], line[3]);
                break;
            case WAITING_CLICK or SCREEN_FLASHING or CAMERA_SHAKE or SWAPDRESS or SWAPACCESSORY or WARDROBE or FORCED_ADS
                or FORCED_SAVE_STORY_TO_CLOUD:
                break;
            default:
                throw new FormatException(NoCommand(line.Keyword));
        }
    }
}
