/*
 * Wraps an asset operation in a command. ExecInternal gets the operation from the subclass,
 * listens for its end and, while it is unfinished, reports its progress from a coroutine.
 * OnOperationCompleted succeeds if there is no error, no abort and a result that is not null. For
 * an error or an abort, OnOperationFailed lets the subclass clean up or signal before the command
 * fails. ExecuteAndWaitForCompletion takes the same path, but blocks.
 */
using Services.Commands;
using Services.Utils;

namespace Services.AddressablesService;

/// <summary>A command around one asset-delivery operation. Once aborted, it fails when the operation ends.</summary>
public abstract class AbstractAddressableCommand<T> : AbstractProgressCommand, ILoadAddressableCommand<T>
{
    private float _currentProgress;

    public T? Result { get; private set; }

    protected AssetOperation<T>? OperationHandle { get; private set; }

    /// <summary>Blocks the frame. From here on, a download that finds the disk full raises its own signal.</summary>
    public T? ExecuteAndWaitForCompletion()
    {
        // Cleared, so that a failed run does not return the result of an earlier one.
        Result = default;
        Execute();
        Assets.ErrorHook = CustomExceptionHandler;
        // Execute may already have ended the command, for instance when the operation could not be
        // created.
        if (!IsComplete)
            OperationHandle?.WaitForCompletion();
        return Result;
    }

    protected abstract AssetOperation<T> CreateOperationHandle();

    /// <summary>Also called for an operation that ended after the command was aborted.</summary>
    protected virtual void OnOperationFailed(AssetOperation<T> operation)
    {
    }

    protected override void ExecInternal()
    {
        try
        {
            OperationHandle = CreateOperationHandle();
        }
        catch (Exception error)
        {
            // There is no operation to hand over here, so OnOperationFailed is not called.
            EngineLog.Exception(error);
            NotifyFail();
            return;
        }

        OperationHandle.Completed += OnOperationCompleted;
        if (!OperationHandle.IsDone)
            UpdateRunner.StartCoroutineStatic(ReportProgress(OperationHandle));
    }

    private static void CustomExceptionHandler(AssetOperation operation, Exception error)
    {
        // The download error may lie beneath others, so the chain of inner exceptions is walked.
        // The return keeps it to one signal.
        for (var link = operation.Error; link is not null; link = link.InnerException)
        {
            if (link is RemoteDownloadException { RequestError: var text }
                && (text.Contains("Unable to write data") || text.Contains("Disk full")))
            {
                SignalBus.Fire(new LoadAddressableSizeErrorSignal());
                return;
            }
        }
    }

    private IEnumerator<Wait> ReportProgress(AssetOperation operation)
    {
        while (!operation.IsDone)
        {
            // Reports a rise and nothing else: readings of 0.2, 0.5, 0.4 and 0.6 are passed on as
            // 0.2, 0.5 and 0.6.
            if (operation.DownloadProgress is var progress && progress > _currentProgress)
                NotifyProgress(_currentProgress = progress);
            yield return Wait.NextFrame;
        }
    }

    private void OnOperationCompleted(AssetOperation<T> operation)
    {
        if (operation.Error is { } error)
            EngineLog.Exception(error);

        // An operation that succeeded after an abort comes this way too, so that a subclass can
        // release what was loaded.
        if (operation.Error is not null || IsAborted)
        {
            OnOperationFailed(operation);
            NotifyFail();
        }
        else if (operation.Result is null)
        {
            EngineLog.Error("Result object is null!");
            NotifyFail();
        }
        else
        {
            // Set before the success is announced, since completion handlers read it. A size of 0
            // gets here as well, as a long is never null.
            Result = operation.Result;
            NotifySuccess();
        }
    }
}
