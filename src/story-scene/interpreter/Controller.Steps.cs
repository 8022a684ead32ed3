namespace Quillmere.StoryScene;

// The line routine: when a line may be played, and the ways in which one ends.
public sealed partial class Controller
{
    private const string Nobody = "None";
    private const float TapCoolDown = 0.2f;
    private const float SpeakerHideSeconds = 0.5f;
    private const int MostLapsWithoutPlayer = 20;

    private float timer;
    private int _pendingStepIncrement;
    private int _latestRoutine;
    private int _lapsWithoutPlayer;
    private bool _isLineDue;

    public Controller() => (Turn = new LineTurn(this, new ScriptLine("", 0))).End();

    /// <summary>What the story is doing. Only <c>WaitingClick</c> and <c>MessageOutput</c> admit a tap.</summary>
    public enum @action
    {
        WaitingClick,
        WaitingAnswerOptionSelection,
        ChangeBackground,
        Downtime,
        MessageOutput,
        HideCharacter,
        Question,
        ShiftBackground,
        ScreenFlashing,
        Food,
        ChangeMusic,
        ReturnStep,
        Wardrobe,
        Shop,
        MiniGames,
        showPicture,
        saveStory,
        EnterName,
        forcedADS,
        IllusionChoice,
        NoChoice,
        endingSeries,
        CheckRelationship,
        None,
    }

    public action CurrentAction { get; private set; }

    /// <summary>Whose line is on screen: "Author" for the narrator, "None" when the dialogue window is empty.</summary>
    public string PreviousSpeaker { get; private set; } = Nobody;

    /// <summary>The line being played.</summary>
    public LineTurn Turn { get; private set; }

    /// <summary>Whether a tap would move the story on now.</summary>
    public bool AwaitsTap => timer <= 0 && AdmitsTap && !_isLineDue && !IsBusy
        && !protagonistLeftSide.GetStatus() && !protagonistRightSide.GetStatus();

    /// <summary>Whether the story will stay where it is until the player taps or answers.</summary>
    public bool WaitsForPlayer => !_isLineDue && (AnswerScr.inAnswer ? AnswerScr.WaitsIndefinitely : AdmitsTap);

    private bool AdmitsTap => CurrentAction is action.WaitingClick or action.MessageOutput;

    private bool IsBusy => MessageScr.IsBusy || ChangeBackgroundScr.Active() || AnswerScr.inAnswer || _isBackgroundDue
        || wardrobe.HoldsStory;

    public int GetCurrentStep() => Data.CurrentStep + _pendingStepIncrement;

    public void SetCurrentStep(int step) => (Data.CurrentStep, _pendingStepIncrement) = (step, 0);

    public void IncrementCurrentStep() => SetCurrentStep(GetCurrentStep() + 1);

    /// <summary>The player's tap on the stage.</summary>
    public void NextStep()
    {
        if (!AwaitsTap)
            return;
        timer = TapCoolDown;
        HeardPlayer();
        IncrementCurrentStep();
        StartRoutine(NextAction(0));
    }

    /// <summary>A press of the player's that moves the story: a tap, an answer, or the end of what a line opened.</summary>
    /// <remarks>A loop that the player drives round is the player's to leave, however often it turns.</remarks>
    public void HeardPlayer() => _lapsWithoutPlayer = 0;

    /// <summary>Saves, waits and plays the current line once the stage is idle. A later call replaces an earlier.</summary>
    public IEnumerator<Wait> NextAction(float delay)
    {
        var routine = ++_latestRoutine;
        _isLineDue = true;
        Turn.End();
        if (IsBusy)
            yield return Wait.Until(() => !IsBusy);
        if (routine != _latestRoutine)
            yield break;

        SaveStory();
        var coming = AllLines.Skip(GetCurrentStep());
        _figures.Hold(coming);
        yield return Wait.Seconds(delay);

        // Figures are made on the spot, which would stall a frame if their pictures were still being drawn.
        var line = coming.FirstOrDefault();
        if (!_figures.IsReadyFor(line))
        {
            _figures.Hurry(line);
            yield return Wait.Until(() => _figures.IsReadyFor(line));
        }
        if (routine != _latestRoutine)
            yield break;

        _isLineDue = false;
        if (line is null)
            EndSeries();
        else
            Play(line);
    }

    // The story goes on at once: the tap or the press that reached a broken line was the player's, and is not asked again.
    internal void AbandonLine(ScriptLine line, string reason)
    {
        Report(line, reason);

        // What set-up lines arm is spent by the line that they prepare, even a broken one; any other line leaves it.
        if (line.Keyword is ScenarioConsts.QUESTION or ScenarioConsts.ILLUSION_CHOICE)
            AnswerScr.Close();
        if (Speaks(line))
            MessageScr.facialExpression("", 0);

        IncrementCurrentStep();
        StartRoutine(NextAction(0));
    }

    internal void Report(ScriptLine line, string reason) => ServicesProvider.Get<ILogService>().ContentError(
        $"{_model.StoryNameDev} s{Data.SeasonNumber}e{Data.SeriesNumber} line {line.Index + 1}: {reason} ({line.Text})");

    protected override void OnFrame()
    {
        timer -= Clock.DeltaTime;

        // The last lines before a pause go up too, once the interval that held them back is over.
        if (isUploadHeldBack && IsUploadIntervalOver)
            UploadOnInterval();
    }

    private void Play(ScriptLine line)
    {
        Turn = new LineTurn(this, line);
        if (line.IsBlankOrComment)
            StepOn();
        else if (ScriptReading.Refusal(line, AllLines, StatNames) is { } refusal)
            Turn.Fail(refusal);
        else if (CommandFor(line.Keyword) is { } command)
        {
            foreach (var flaw in ScriptReading.Flaws(line))
                Turn.Report(flaw);
            Turn.Try(() => command(line));
        }
        else
            Turn.Fail(ScriptReading.NoCommand(line.Keyword));
    }

    private void StepOn() => Turn.HandBack();

    // The saved step stays behind, so that a resumed story plays the whole run of set-up lines again.
    private void SetUpStep()
    {
        _pendingStepIncrement++;
        StartRoutine(NextAction(0));
    }

    /// <param name="onTheWay">Done only if the jump can be made, so that a branch that was not taken is not recorded.</param>
    private void JumpTo(string link, Action? onTheWay = null)
    {
        if (!linksJump.TryGetValue(ScriptLine.LinkName(link), out var step))
            throw new KeyNotFoundException($"no link named \"{link}\"");

        // A loop whose question is broken or missing would otherwise hold the story for good.
        if (step <= Turn.Line.Index && ++_lapsWithoutPlayer > MostLapsWithoutPlayer)
        {
            _lapsWithoutPlayer = 0;
            throw new InvalidOperationException("the script goes round in a circle without the player");
        }

        onTheWay?.Invoke();
        SetCurrentStep(step);
        StartRoutine(NextAction(0));
    }

    /// <summary>The screen hide: clears the dialogue away, if there is any, and then does the line's work.</summary>
    private void TakeScreen(action state, Action work)
    {
        var hides = PreviousSpeaker != Nobody;
        PreviousSpeaker = Nobody;
        AfterSpeakerHide(hides, state, work);
    }

    private void AfterSpeakerHide(bool hides, action state, Action work)
    {
        if (!hides)
        {
            Begin();
            return;
        }

        StartRoutine(MessageScr.HideMessage());
        CurrentAction = state == action.None ? action.None : action.HideCharacter;
        Turn.After(SpeakerHideSeconds, Begin);

        void Begin()
        {
            CurrentAction = state;
            work();
        }
    }
}
