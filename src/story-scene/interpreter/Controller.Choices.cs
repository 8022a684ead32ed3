using System.Globalization;

namespace Quillmere.StoryScene;

// Questions, and the set-up lines that arm them.
public sealed partial class Controller
{
    private const int FirstAnswerField = 5;

    public void SaveAnswerOriginalQuestion(string key, int index)
    {
        HeardPlayer();
        Data.SetAnswerOnQuestion(key, index);
    }

    /// <summary>Strikes the option off the illusion choice, and follows its link.</summary>
    public void IllusionChoiceAnswer(int index, string link) => Turn.Try(() =>
    {
        HeardPlayer();
        Data.SetIllusionChoice(index, false);
        JumpTo(link);
    });

    private void Ask(ScriptLine line)
    {
        var (side, name, text, count) = (SideOf(line[1]), line[2], line[3], line.Int(4));
        AnswerScr.CheckCount(count);
        var answers = line.Fields(FirstAnswerField, count);
        var changes = line.Fields(FirstAnswerField + count, count);
        var key = line.Value(line.Count - 1);

        // A countdown armed far from its question is not read against it, and so is dropped only here.
        if (AnswerScr.StopsCountdownPast(count))
            Turn.Report($"the countdown picks answer {AnswerScr.countdown.numberAutoAnswer}, which the question does not have");
        GiveFloorTo(name, side, action.Question, () =>
        {
            AnswerScr.Data(count, answers, changes, key);
            Say(name, text, side, withFigure: true, withAnswers: true);
        });
    }

    private void OfferIllusion(ScriptLine line)
    {
        CurrentAction = action.IllusionChoice;
        var (side, name, exit, text, count) = (SideOf(line[1]), line[2], line[3], line[4], line.Count - FirstAnswerField);
        AnswerScr.CheckCount(count);
        var options = Array.ConvertAll(line.Fields(FirstAnswerField, count), option => ScriptLine.Pair(option, '^'));

        if (Data.IllusionChoice.Count == 0)
            Data.IllusionChoice = [.. Enumerable.Repeat(true, count)];

        // Flags left over from a longer menu stand for options that this line does not have.
        if (!Data.IllusionChoice.Take(count).Contains(true))
        {
            Data.IllusionChoice = [];
            JumpTo(exit);
            return;
        }

        GiveFloorTo(name, side, action.MessageOutput, () =>
        {
            AnswerScr.Data(count, [.. options.Select(option => option.Before)], [.. options.Select(option => option.After)]);
            Say(name, text, side, withFigure: true, withAnswers: true);
        });
    }

    private void ArmGate(ScriptLine line)
    {
        var (stat, needed) = (line[1], line.Int(2));
        CheckStatName(stat);
        AnswerScr.CharacteristicAnswer(stat, needed);
        SetUpStep();
    }

    private void ArmPrices(ScriptLine line)
    {
        AnswerScr.AppleAnswer(line.List(1).ConvertAll(ScriptLine.ParsePrice));
        SetUpStep();
    }

    private void ArmCountdown(ScriptLine line)
    {
        var (seconds, answer) = (line.Number(1), line.Int(2));
        if (answer < 0 || answer >= AnswersOfQuestionAfter(line))
            throw new FormatException($"the countdown picks answer {answer}, which the question does not have");
        AnswerScr.TimerQuestion(seconds, answer);
        SetUpStep();
    }

    /// <summary>How many answers the question has that a run of set-up lines prepares, if the run ends in a question.</summary>
    private int? AnswersOfQuestionAfter(ScriptLine setUp)
    {
        var prepared = AllLines.Skip(setUp.Index + 1).FirstOrDefault(line => !line.IsBlankOrComment && !IsSetUp(line));
        return prepared?.Keyword == ScenarioConsts.QUESTION
            && int.TryParse(prepared.Optional(4), CultureInfo.InvariantCulture, out var count)
                ? count
                : null;
    }
}
