namespace Quillmere.Engine;

/// <summary>The way off the main thread and back: network, disk reads and decoding go through here.</summary>
public static class Background
{
    public static bool IsMainThread => SynchronizationContext.Current == Runtime.Current.MainThread;

    /// <summary>Runs the work on a worker. The task ends in the frame loop; the token is cancelled when the run ends.</summary>
    public static Task<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var queue = Runtime.Current.MainThread;
        var result = new TaskCompletionSource<T>();
        var task = Task.Run(() => work(queue.Closing));
        queue.Watch(task, () => result.SetFromTask(task));
        return result.Task;
    }

    public static Task Run(Action work) => Run(_ =>
    {
        work();
        return Task.FromResult(true);
    });

    /// <summary>Runs the action now when called on the main thread, otherwise in the next frame.</summary>
    public static void OnMainThread(Action action)
    {
        if (IsMainThread)
            action();
        else
            Runtime.Current.MainThread.Post(_ => action(), null);
    }
}
