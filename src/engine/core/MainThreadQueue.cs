using System.Collections.Concurrent;

namespace Quillmere.Engine;

/// <summary>Carries continuations and the results of workers into the frame loop.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly CancellationTokenSource _closing = new();
    private readonly ManualResetEventSlim _workerPosted = new();
    private readonly object _workersGate = new();
    private int _workers;

    public CancellationToken Closing => _closing.Token;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));

        // What the frame loop posts to itself waits for the next frame; what a worker posts may wake it.
        if (Current != this)
            _workerPosted.Set();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Waits until a worker has posted something since the last drain, or until the time is up.</summary>
    public void WaitForWorkerPost(TimeSpan timeout) => _workerPosted.Wait(timeout);

    public void Drain()
    {
        _workerPosted.Reset();
        // What is posted while draining waits for the next frame, so a yielding loop cannot freeze this one.
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }

    /// <summary>Calls <paramref name="report"/> in the frame loop once <paramref name="work"/> has ended.</summary>
    public void Watch(Task work, Action report)
    {
        lock (_workersGate)
            _workers++;
        work.ContinueWith(_ =>
        {
            Post(_ => report(), null);
            lock (_workersGate)
            {
                _workers--;
                Monitor.PulseAll(_workersGate);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void WaitForWorkers()
    {
        lock (_workersGate)
        {
            while (_workers > 0)
                Monitor.Wait(_workersGate);
        }
    }

    public void Close()
    {
        _closing.Cancel();
        _queue.Clear();
    }
}
