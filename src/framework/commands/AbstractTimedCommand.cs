using Services.Extensions;

namespace Services.Commands;

/// <summary>A command that cannot measure its progress, and guesses it from how long it is expected to take.</summary>
public abstract class AbstractTimedCommand : AbstractProgressCommand
{
    private const float AlmostDone = 0.999999f;

    private double _timeStart;

    /// <summary>The real seconds since <see cref="StartTimer"/>.</summary>
    protected float Elapsed => (float)(Clock.RealTime - _timeStart);

    /// <summary>Without an expected duration, no progress is reported.</summary>
    protected void StartTimer(float? expectedSeconds)
    {
        _timeStart = Clock.RealTime;
        if (expectedSeconds is { } seconds)
            ReportProgressAsync(seconds).HandleExceptionToLogger();
    }

    private async Task ReportProgressAsync(float expectedSeconds)
    {
        await Clock.NextFrame();
        while (IsExecuting)
        {
            NotifyProgress(MathF.Min(Elapsed / expectedSeconds, AlmostDone));
            await Clock.NextFrame();
        }
    }
}
