namespace Quillmere.Platform;

/// <summary>How a stand-in answers: like a real service it can fail, be slow, or call back on a thread of its own.</summary>
public sealed class Conduct
{
    public bool Fails { get; set; }

    public float DelaySeconds { get; set; }

    public bool AnswersOnWorker { get; set; }

    /// <summary>
    /// Calls back once the caller has returned: after the delay or, with none, as soon as the frame loop takes an answer
    /// from a worker, as it would from a real service. One that calls back on a thread of its own does so a frame later at
    /// the soonest. An exception of the callback reaches the frame loop, which logs it.
    /// </summary>
    internal async void Answer(Action callback)
    {
        if (DelaySeconds > 0 || AnswersOnWorker)
            await Clock.Delay(DelaySeconds);
        else
            await Background.Run(() => { });

        if (AnswersOnWorker)
            await Background.Run(callback);
        else
            callback();
    }
}
