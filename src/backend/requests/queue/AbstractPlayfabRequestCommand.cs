namespace Services.Backend;

/// <summary>One backend call as a command: executing queues it, the queue sends it, and the answer completes it.</summary>
public abstract class AbstractPlayfabRequestCommand<T> : AbstractTimedCommand, IPlayfabRequestCommand where T : class
{
    private const int RememberedDurations = 5;

    public virtual bool IsSaveUserData => false;

    public virtual bool IsWrite => false;

    protected static BackendService BackendService => BackendDependencies.BackendService;

    protected static ISaveService SaveService => BackendDependencies.SaveService;

    protected virtual bool AddToBeginning => false;

    /// <summary>When false, a backend error counts as success.</summary>
    protected virtual bool FailOnError => true;

    protected virtual bool NeedCheckSession => true;

    private static SaveCommandQuery CommandQuery => BackendDependencies.CommandQuery;

    public void SendRequest() => Guarded(SendRequestInternal);

    protected override void ExecInternal()
    {
        BeforeExecute();
        StartTimer(BackendService.CommandDurations is [_, ..] durations ? durations.Average() : null);

        // An idle queue sends at once, so there the check has to come first even for a command that jumps the queue.
        var checkFirst = !AddToBeginning || CommandQuery.GetCurrentCommandName() is null;
        if (NeedCheckSession && checkFirst)
            QueueSessionCheck();
        CommandQuery.AddToQueue(this, AddToBeginning);
        if (NeedCheckSession && !checkFirst)
            QueueSessionCheck();
    }

    protected virtual void BeforeExecute()
    {
    }

    /// <summary>Makes the call with <see cref="Send"/>.</summary>
    protected abstract void SendRequestInternal();

    /// <summary>Handles the answer, and ends the command.</summary>
    protected abstract void OnPlayfabRequestSuccessInternal(T result);

    protected virtual void ProcessPlayfabRequestError(PlayFabError error)
    {
    }

    protected void Send(IBackendRequest<T> request) =>
        Outside.Current.Backend.Send(request, OnPlayfabRequestSuccess, OnPlayfabRequestError);

    /// <summary>Runs a step that the command can do without: its failure is only logged.</summary>
    protected static void Optional(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Logger.Exception(e);
        }
    }

    private void QueueSessionCheck() => new CheckSessionCmd(GetType().FullName!, AddToBeginning).Execute();

    private void OnPlayfabRequestSuccess(T result) => Guarded(() =>
    {
        StopTimer();
        OnPlayfabRequestSuccessInternal(result);
    });

    private void OnPlayfabRequestError(PlayFabError error) => Guarded(() =>
    {
        StopTimer();
        Logger.Warning($"{GetType().Name} request error: {error.Report}");
        BackendService.LastRequestError = error;
        ProcessPlayfabRequestError(error);
        if (error.IsBanned)
            SignalBus.Fire(new AuthErrorSignal(isBanned: true));

        if (FailOnError)
            NotifyFail();
        else
            NotifySuccess();
    });

    // A command left unfinished by an exception would hold back every later request.
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Logger.Exception(e);
            if (!IsComplete)
                Optional(NotifyFail);
            CommandQuery.Release(this);
        }
    }

    private void StopTimer()
    {
        var durations = BackendService.CommandDurations;
        if (Elapsed > 0)
            durations.Add(Elapsed);
        if (durations.Count > RememberedDurations)
            durations.RemoveAt(0);
    }
}
