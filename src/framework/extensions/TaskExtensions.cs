/*
 * Observes tasks through async wrappers that catch a failure and pass it to a callback. The
 * HandleException forms return nothing to wait for, while ContinueWith gives back a task with the
 * result.
 */
namespace Services.Extensions;

/// <summary>Starts asynchronous work from code that cannot wait for it, without losing its failure.</summary>
public static class TaskExtensions
{
    private static ILogService Logger => ExtensionsDependencies.Logger;

    /// <summary>
    /// The inner wrapper gives the task's failure to the callback; the outer one catches what the
    /// callback itself throws and sends it to the engine log.
    /// </summary>
    public static void HandleException(this Task task, Action<Exception>? onException) =>
        _ = HandleExceptionInternal(HandleExceptionInternal(task, onException), EngineLog.Exception);

    public static void HandleException<T>(this Task<T> task, Action<Exception>? onException) =>
        ((Task)task).HandleException(onException);

    public static void HandleExceptionToLogger(this Task task) => task.HandleException(e => Logger.Exception(e));

    /// <summary>Gives the task's result, or the default value when the task failed.</summary>
    public static async Task<T?> ContinueWith<T>(this Task<T> task, Action<T>? onComplete, Action<Exception>? onException)
    {
        T? result = default;
        try
        {
            // Assigned before the callback runs, so if onComplete throws, onException is told but
            // the result is still returned.
            result = await task;
            onComplete?.Invoke(result);
        }
        catch (Exception e)
        {
            onException?.Invoke(e);
        }

        return result;
    }

    public static Task WhenAll<T>(this IEnumerable<T> items, Func<T, Task> action) => Task.WhenAll(items.Select(action));

    private static async Task HandleExceptionInternal(Task task, Action<Exception>? onException)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            onException?.Invoke(e);
        }
    }
}
