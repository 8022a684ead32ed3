/*
 * Runs iterator routines that pause by yielding a Wait. Start runs a routine at once up to its
 * first wait, and Step later resumes those whose wait has ended. Each Running keeps a stack of
 * iterators, so a routine yielded inside another runs to its end before the outer one goes on.
 * Stopping or failing only marks an entry; the next Step removes it before resuming the rest.
 */
namespace Quillmere.Engine;

/// <summary>Steps every running routine from the frame loop.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Running> _running = [];

    public void Start(Component owner, IEnumerator<Wait> routine, FrameClock clock)
    {
        var running = new Running(owner, routine);
        _running.Add(running);
        running.Resume(clock);
    }

    /// <summary>Stops one routine of the owner, or all of them.</summary>
    public void Stop(Component owner, IEnumerator<Wait>? routine)
    {
        foreach (var running in _running)
        {
            if (running.Owner == owner && (routine is null || running.Routine == routine))
                running.IsOver = true;
        }
    }

    public void Step(FrameClock clock)
    {
        _running.RemoveAll(static running => running.IsOver);
        // Start may append while a routine runs here. The count is taken beforehand, so newcomers,
        // already run to their first wait, stay out of this pass.
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i].ResumeIfDue(clock);
    }

    private sealed class Running(Component owner, IEnumerator<Wait> routine)
    {
        private readonly Stack<IEnumerator<Wait>> _stack = new([routine]);
        private Wait _wait;
        private double _due;
        private long _frame;

        public Component Owner => owner;

        public IEnumerator<Wait> Routine { get; } = routine;

        public bool IsOver
        {
            get => field || owner.IsDestroyed;
            set;
        }

        public void ResumeIfDue(FrameClock clock)
        {
            // The frame test stops a second resume within one frame: a zero-length wait set in
            // frame 10 is due at once, yet goes on in frame 11.
            if (!IsOver && _frame != clock.Frame && _due <= clock.Time)
                Resume(clock);
        }

        public void Resume(FrameClock clock)
        {
            try
            {
                // Without a condition this compares null with false and passes. A false condition
                // leaves the wait in place, to be asked again on the next Step.
                if (_wait.Condition?.Invoke() != false)
                    RunToNextWait(clock);
            }
            catch (Exception error)
            {
                IsOver = true;
                EngineLog.Exception(error);
            }
        }

        private void RunToNextWait(FrameClock clock)
        {
            while (!IsOver)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    _stack.Pop();
                    IsOver |= _stack.Count == 0;
                }
                else if (top.Current.Inner is { } inner)
                {
                    _stack.Push(inner);
                }
                else
                {
                    (_wait, _due, _frame) = (top.Current, clock.Time + top.Current.Duration, clock.Frame);
                    return;
                }
            }
        }
    }
}
