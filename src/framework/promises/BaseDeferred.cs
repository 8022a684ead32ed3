/*
 * Holds the state, the reject reason and the two callback lists behind every deferred. While the
 * state is pending, Done and Fail queue their callbacks; SetResolved or SetRejected changes the
 * state, runs the matching list in the order added and clears both. After that a matching callback
 * runs inside the call that adds it, and one of the other kind is dropped. Reset makes the object
 * pending again, so that the pool can hand it out anew.
 */
namespace Quillmere.Promises;

/// <summary>A promise that its creator settles by hand, once.</summary>
public abstract class BaseDeferred : IPromise
{
    private readonly List<Action> _doneCallbacks = new(10);
    private readonly List<Action<Exception>> _failCallbacks = new(10);

    public enum States
    {
        Pending,
        Resolved,
        Rejected,
    }

    public States CurrentState { get; private set; }

    public Exception? RejectReason { get; private set; }

    protected bool IsPending => CurrentState == States.Pending;

    public virtual IPromise Done(Action callback)
    {
        if (IsPending)
            _doneCallbacks.Add(callback);
        else if (CurrentState == States.Resolved)
            callback();
        return this;
    }

    public virtual IPromise Fail(Action<Exception> callback)
    {
        if (IsPending)
            _failCallbacks.Add(callback);
        else if (CurrentState == States.Rejected)
            callback(RejectReason!);
        return this;
    }

    public virtual IPromise Always(Action callback) => Done(callback).Fail(_ => callback());

    public virtual IPromise Then(Func<IPromise?> next)
    {
        // Settles later than this promise: a failure here passes straight to it without calling
        // next, while a success leaves the outcome to the promise that next returns.
        var chained = Deferred.GetFromPool();
        Done(() =>
        {
            if (next() is { } promise)
                promise.Done(() => chained.Resolve()).Fail(e => chained.Reject(e));
            else
                EngineLog.Warning("promise turned out to be null");
        });
        Fail(e => chained.Reject(e));
        return chained;
    }

    public virtual void ClearCallbacks()
    {
        _doneCallbacks.Clear();
        _failCallbacks.Clear();
    }

    public virtual void Reset()
    {
        ClearCallbacks();
        (CurrentState, RejectReason) = (States.Pending, null);
    }

    protected void RequirePending()
    {
        if (!IsPending)
            throw new InvalidOperationException();
    }

    protected void SetResolved()
    {
        // Changed before the loop, so a Done added from inside a callback runs at once instead of
        // growing the list being walked. The Resolve methods check for pending before they call
        // this.
        CurrentState = States.Resolved;
        for (var i = 0; i < _doneCallbacks.Count; i++)
            _doneCallbacks[i]();
        ClearCallbacks();
    }

    protected void SetRejected(Exception exception)
    {
        RequirePending();
        (CurrentState, RejectReason) = (States.Rejected, exception);
        for (var i = 0; i < _failCallbacks.Count; i++)
            _failCallbacks[i](exception);
        ClearCallbacks();
    }
}
