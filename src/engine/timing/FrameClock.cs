/*
 * Keeps a game time that caps long frames, a real time that does not, and the tasks that wait on
 * game time. Advance moves both times and the frame number, and CompleteDelays then ends the tasks
 * that have come due. A delay made since the last Advance waits for the next one, even at zero
 * seconds.
 */
namespace Quillmere.Engine;

/// <summary>The state behind <see cref="Clock"/>.</summary>
internal sealed class FrameClock
{
    private const float LongestFrame = 1f / 3;

    private readonly List<(double Due, long Frame, TaskCompletionSource Done)> _delays = [];
    private readonly List<double> _timers = [];

    public DateTime StartedUtc { get; } = DateTime.UtcNow;

    public long Frame { get; private set; }

    public float DeltaTime { get; private set; }

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        DeltaTime = MathF.Min(seconds, LongestFrame);
        Time += DeltaTime;
        RealTime += seconds;
    }

    public Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        _delays.Add((Time + seconds, Frame, done));
        if (seconds > 0)
            _timers.Add(Time + seconds);
        return done.Task;
    }

    /// <summary>Game seconds until the earliest delay of some length is due; null while none waits, or only for a frame.</summary>
    public double? UntilNextTimer()
    {
        double? earliest = null;
        for (var i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i] <= Time)
                _timers.RemoveAt(i);
            else if (earliest is null || _timers[i] < earliest)
                earliest = _timers[i];
        }

        // With no timer left, earliest is null and so is the difference.
        return earliest - Time;
    }

    public void CompleteDelays()
    {
        for (var i = 0; i < _delays.Count; i++)
        {
            var (due, frame, done) = _delays[i];
            // Ending a task can run its awaiter at once, and that may add a delay to this list.
            // The index loop then reaches the new entry, which is passed over because it carries
            // the current frame.
            if (due > Time || frame == Frame)
                continue;
            _delays.RemoveAt(i--);
            done.SetResult();
        }
    }
}
