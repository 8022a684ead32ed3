namespace Quillmere.Engine;

public enum AssetOperationStatus
{
    Running,
    Succeeded,
    Failed,
}

/// <summary>A load or a download under way. It ends in the frame loop, or at once when it is waited for.</summary>
public abstract class AssetOperation
{
    private protected AssetOperation()
    {
    }

    public AssetOperationStatus Status { get; private protected set; }

    public bool IsDone => Status != AssetOperationStatus.Running;

    public Exception? Error { get; private protected set; }

    /// <summary>The share of the bytes to download that has arrived.</summary>
    public float DownloadProgress { get; internal set; }
}

public sealed class AssetOperation<T> : AssetOperation
{
    private Task _work = null!;
    private Func<T> _finish = null!;
    private Action<AssetOperation<T>>? _completed;

    internal AssetOperation()
    {
    }

    /// <summary>A listener added after the end is called at once.</summary>
    public event Action<AssetOperation<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public T? Result { get; private set; }

    /// <summary>Blocks the frame until the operation has ended. Gives the default value if it failed.</summary>
    public T? WaitForCompletion()
    {
        Task.WaitAny(_work);
        Complete();
        return Result;
    }

    /// <summary><paramref name="finish"/> runs on the main thread after the work; what it throws fails the operation.</summary>
    internal AssetOperation<T> Follow(Task work, Func<T> finish)
    {
        (_work, _finish) = (work, finish);
        Runtime.Current.MainThread.Watch(work, Complete);
        return this;
    }

    private void Complete()
    {
        if (IsDone)
            return;
        try
        {
            Result = _finish();
            Status = AssetOperationStatus.Succeeded;
        }
        catch (Exception error)
        {
            (Error, Status) = (error, AssetOperationStatus.Failed);
            Assets.ErrorHook?.Invoke(this, error);
        }

        _completed?.Invoke(this);
        _completed = null;
    }
}
