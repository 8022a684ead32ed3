using System.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>When the frame loop runs its next frame.</summary>
public sealed class FramePacer(Runtime runtime)
{
    // A delay is due once the next frame's time has passed it, which rounding could otherwise miss.
    private static readonly TimeSpan TimerMargin = TimeSpan.FromMilliseconds(1);

    private long _frameStarted = Stopwatch.GetTimestamp();

    /// <summary>Marks the start of a frame, and answers how long the last one took.</summary>
    public TimeSpan StartFrame()
    {
        var elapsed = Stopwatch.GetElapsedTime(_frameStarted);
        _frameStarted = Stopwatch.GetTimestamp();
        return elapsed;
    }

    /// <summary>
    /// Sleeps until the next frame is due, or until a worker has handed the game its answer or one of its delays has run
    /// out, so that a chain of requests and pauses does not lose a frame at each link. An answer is taken at once; for a
    /// delay, frames come at most twice as often.
    /// </summary>
    public void WaitForNextFrame()
    {
        var frame = TimeSpan.FromSeconds(1.0 / runtime.TargetFrameRate);
        var soonest = frame / 2;
        var due = runtime.UntilNextTimer is { } timer && timer + TimerMargin < frame
            ? TimeSpan.FromTicks(Math.Max(timer.Ticks + TimerMargin.Ticks, soonest.Ticks))
            : frame;
        var left = due - Stopwatch.GetElapsedTime(_frameStarted);
        if (left > TimeSpan.Zero)
            runtime.SleepUntilWorkArrives(left);
    }
}
