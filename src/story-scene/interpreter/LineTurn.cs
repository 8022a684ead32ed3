namespace Quillmere.StoryScene;

/// <summary>
/// One playing of one line. A component keeps <see cref="Controller.Turn"/> when a line opens it, and ends it with
/// <see cref="HandBack"/> or <see cref="Fail"/>. Only the first ending counts, so no line is ever skipped.
/// </summary>
public sealed class LineTurn
{
    private readonly Controller _controller;
    private bool _hasEnded;
    private bool _isStepPast;

    internal LineTurn(Controller controller, ScriptLine line) => (_controller, Line) = (controller, line);

    public ScriptLine Line { get; }

    public bool IsOpen => !_hasEnded && !_controller.IsDestroyed;

    /// <summary>Moves the saved step past the line now, and plays the next one after the delay.</summary>
    public void HandBack(float delay = 0)
    {
        if (!End())
            return;
        if (!_isStepPast)
            _controller.IncrementCurrentStep();
        _controller.StartRoutine(_controller.NextAction(delay));
    }

    /// <summary>Moves the saved step past the line while it still plays, so that a story resumed later goes on after it.</summary>
    public void StepPast()
    {
        if (!IsOpen || _isStepPast)
            return;
        _isStepPast = true;
        _controller.IncrementCurrentStep();
    }

    /// <summary>Logs why the line cannot be played, and lets the story go on without it.</summary>
    public void Fail(string reason)
    {
        if (End())
            _controller.AbandonLine(Line, reason);
    }

    /// <summary>Logs a fault that the line can live with.</summary>
    public void Report(string reason) => _controller.Report(Line, reason);

    /// <summary>Does part of the line's work, if the turn is still open. An exception fails the line.</summary>
    public void Try(Action work)
    {
        try
        {
            if (IsOpen)
                work();
        }
        catch (Exception error) when (IsOpen)
        {
            Fail(error.Message);
        }
    }

    /// <summary>Like <see cref="Try"/>, later.</summary>
    public void After(float seconds, Action work) => _controller.After(seconds, () => Try(work));

    /// <summary>Like <see cref="Try"/>, once the asset is there. One that does not arrive fails the line.</summary>
    public void When<T>(Promise<T> asset, string what, Action<T> work) =>
        asset.Then(value => Try(() => work(value)))
            .Catch(error => Fail(error is MissingFileException ? error.Message : $"{what} did not arrive"));

    /// <summary>Runs a component's opening routine. An exception in it fails the line.</summary>
    public void Run(IEnumerator<Wait> routine)
    {
        _controller.StartRoutine(Guarded());

        IEnumerator<Wait> Guarded()
        {
            while (Advance())
                yield return routine.Current;
        }

        bool Advance()
        {
            try
            {
                return routine.MoveNext();
            }
            catch (Exception error) when (IsOpen)
            {
                Fail(error.Message);
                return false;
            }
        }
    }

    /// <summary>Answers whether this call is the one that ended the turn.</summary>
    internal bool End()
    {
        var wasOpen = IsOpen;
        _hasEnded = true;
        return wasOpen;
    }
}
