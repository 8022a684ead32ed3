namespace Quillmere.Platform;

/// <summary>How a stand-in answers: like a real service it can fail, be slow, or call back on a thread of its own.</summary>
public sealed class Conduct
{
    public bool Fails { get; set; }

    public float DelaySeconds { get; set; }

    public bool AnswersOnWorker { get; set; }

    /// <summary>Calls back in a later frame. An exception of the callback reaches the frame loop, which logs it.</summary>
    internal async void Answer(Action callback)
    {
        await Clock.Delay(DelaySeconds);
        if (AnswersOnWorker)
            await Background.Run(callback);
        else
            callback();
    }
}
