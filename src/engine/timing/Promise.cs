/*
 * Passes a value or an error to callbacks, at once if the promise has settled and otherwise when
 * it does. Resolve and Reject both go through Settle, which works only once. Then, Catch, All and
 * Race are built on Listen, and an error travels down a chain of Then calls until something
 * listens for it.
 */
namespace Quillmere.Engine;

/// <summary>A value that is there now or will be later. Its callbacks run at the moment it settles.</summary>
public sealed class Promise<T>
{
    /// <summary>
    /// Null once settled, which is also how IsPending, Listen and Settle tell the two states apart.
    /// </summary>
    private List<Action>? _waiting = [];
    private T _value = default!;
    private Exception? _error;

    public bool IsPending => _waiting is not null;

    public void Resolve(T value) => Settle(value, null);

    public void Reject(Exception error) => Settle(default!, error);

    /// <summary>An exception from the callback rejects the promise that is returned.</summary>
    public Promise<T> Then(Action<T> onResolved) => Then(value =>
    {
        onResolved(value);
        return Promise.Resolved(value);
    });

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> onResolved)
    {
        var next = new Promise<TNext>();
        Listen(value =>
        {
            Promise<TNext> inner;
            try
            {
                // Only the callback is guarded here. What it throws becomes a rejected inner
                // promise, so next has a single path by which to settle.
                inner = onResolved(value);
            }
            catch (Exception error)
            {
                inner = Promise.Rejected<TNext>(error);
            }

            inner.Listen(next.Resolve, next.Reject);
        }, next.Reject);
        return next;
    }

    /// <summary>Ends a chain.</summary>
    public void Catch(Action<Exception> onRejected) => Listen(_ => { }, onRejected);

    internal void Listen(Action<T> onResolved, Action<Exception> onRejected)
    {
        // The queued action calls Listen again. By then _waiting is null, so it takes one of the
        // branches below.
        if (_waiting is not null)
            _waiting.Add(() => Listen(onResolved, onRejected));
        else if (_error is null)
            onResolved(_value);
        else
            onRejected(_error);
    }

    private void Settle(T value, Exception? error)
    {
        // The new state is stored before any callback runs, so a callback that listens again is
        // answered at once instead of growing the list being walked.
        var waiting = _waiting ?? throw new InvalidOperationException("The promise is already settled.");
        (_waiting, _value, _error) = (null, value, error);
        foreach (var callback in waiting)
            callback();
    }
}

/// <summary>Makes and combines promises.</summary>
public static class Promise
{
    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected<T>(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>All values in the order given, or the first error.</summary>
    public static Promise<T[]> All<T>(IEnumerable<Promise<T>> promises)
    {
        var parts = promises.ToArray();
        var values = new T[parts.Length];
        var left = parts.Length;
        // With no parts nothing would ever count down to zero, so the empty result is settled
        // here.
        var all = left == 0 ? Resolved(values) : new Promise<T[]>();
        foreach (var (index, part) in parts.Index())
        {
            part.Listen(value =>
            {
                values[index] = value;
                // A rejected part never counts down, so after one error this cannot reach zero and
                // resolve a promise already rejected: of three parts with one failed, left stops
                // at 1.
                if (--left == 0)
                    all.Resolve(values);
            }, WhilePending<T[], Exception>(all, all.Reject));
        }

        return all;
    }

    /// <summary>Settles as the first of them does.</summary>
    public static Promise<T> Race<T>(IEnumerable<Promise<T>> promises)
    {
        // Given no promises, the result stays pending.
        var race = new Promise<T>();
        foreach (var part in promises)
            part.Listen(WhilePending<T, T>(race, race.Resolve), WhilePending<T, Exception>(race, race.Reject));
        return race;
    }

    /// <summary>
    /// Drops outcomes that come after the first, since settling twice throws.
    /// </summary>
    private static Action<TOutcome> WhilePending<T, TOutcome>(Promise<T> promise, Action<TOutcome> settle) => outcome =>
    {
        if (promise.IsPending)
            settle(outcome);
    };
}
