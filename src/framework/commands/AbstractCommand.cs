namespace Services.Commands;

/// <summary>The life cycle that all commands share.</summary>
public abstract class AbstractCommand : ICommand
{
    private State _state;
    private TaskCompletionSource<ICommand>? _completeTaskSource;

    public event Action<bool>? OnComplete;

    private enum State
    {
        NotStarted,
        Executing,
        Succeeded,
        Failed,
        Aborted,
    }

    public bool IsExecuting => _state == State.Executing;

    public bool IsComplete => _state is State.Succeeded or State.Failed;

    public bool IsSuccess => _state == State.Succeeded;

    public bool IsAborted => _state == State.Aborted;

    protected static ILogService Logger => CommandDependencies.LogService;

    protected static ISignalBus SignalBus => CommandDependencies.SignalBus;

    public void Execute()
    {
        if (IsExecuting)
            return;

        _state = State.Executing;
        try
        {
            ExecInternal();
        }
        catch (Exception e)
        {
            OnException(e);
        }
    }

    public Task<ICommand> ExecuteAsync()
    {
        if (_completeTaskSource is { } pending)
            return pending.Task;

        var completion = _completeTaskSource = new();
        Execute();
        return completion.Task;
    }

    public void Abort()
    {
        if (IsAborted)
            return;

        _state = State.Aborted;
        try
        {
            AbortInternal();
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"{GetType().FullName} abort failed");
        }
    }

    /// <summary>The command's work. It ends, now or later, in <see cref="NotifySuccess"/> or <see cref="NotifyFail"/>.</summary>
    protected abstract void ExecInternal();

    /// <summary>A place for asynchronous work. The command itself has to start it.</summary>
    protected virtual Task ExecInternalAsync() => Task.CompletedTask;

    protected virtual void AbortInternal()
    {
    }

    protected virtual void OnException(Exception e)
    {
        Logger.Exception(e);
        NotifyFail();
    }

    protected void NotifySuccess() => Complete(State.Succeeded);

    protected void NotifyFail() => Complete(State.Failed);

    private void Complete(State outcome)
    {
        _state = outcome;
        OnComplete?.Invoke(IsSuccess);

        // Whoever waits resumes inside SetResult and may run the command again, which needs a completion of its own.
        var completion = _completeTaskSource;
        _completeTaskSource = null;
        completion?.SetResult(this);
    }
}
