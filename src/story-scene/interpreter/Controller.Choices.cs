namespace Quillmere.StoryScene;

// Questions, and the set-up lines that arm them.
public sealed partial class Controller
{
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
        var answers = line.Fields(ScriptReading.FirstAnswerField, count);
        var changes = line.Fields(ScriptReading.FirstAnswerField + count, count);
        var key = line.Value(line.Count - 1);

        // A countdown armed far from its question is not read against it, and so is dropped only here.
        if (AnswerScr.StopsCountdownPast(count))
            Turn.Report(ScriptReading.NoSuchAnswer(AnswerScr.countdown.numberAutoAnswer));
        GiveFloorTo(name, side, action.Question, () =>
        {
            AnswerScr.Data(count, answers, changes, key);
            Say(name, text, side, withFigure: true, withAnswers: true);
        });
    }

    private void OfferIllusion(ScriptLine line)
    {
        CurrentAction = action.IllusionChoice;
        var (side, name, exit, text, count) = (SideOf(line[1]), line[2], line[3], line[4], line.Count - ScriptReading.FirstAnswerField);
        var options = Array.ConvertAll(line.Fields(ScriptReading.FirstAnswerField, count), option => ScriptLine.Pair(option, '^'));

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
        AnswerScr.CharacteristicAnswer(line[1], line.Int(2));
        SetUpStep();
    }

    private void ArmPrices(ScriptLine line)
    {
        AnswerScr.AppleAnswer(line.List(1).ConvertAll(ScriptLine.ParseInt));
        SetUpStep();
    }

    private void ArmCountdown(ScriptLine line)
    {
        AnswerScr.TimerQuestion(line.Number(1), line.Int(2));
        SetUpStep();
    }
}
