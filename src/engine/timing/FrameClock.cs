namespace Quillmere.Engine;

/// <summary>The state behind <see cref="Clock"/>.</summary>
internal sealed class FrameClock
{
    private const float LongestFrame = 1f / 3;

    private readonly List<(double Due, long Frame, TaskCompletionSource Done)> _delays = [];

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
        return done.Task;
    }

    public void CompleteDelays()
    {
        for (var i = 0; i < _delays.Count; i++)
        {
            var (due, frame, done) = _delays[i];
            if (due > Time || frame == Frame)
                continue;
            _delays.RemoveAt(i--);
            done.SetResult();
        }
    }
}
