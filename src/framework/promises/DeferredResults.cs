/*
 * Adds one or two stored results to the pooled deferred. The typed Done wraps its callback in a
 * plain one that reads the results when it runs, so typed and plain callbacks share one queue and
 * keep their order. Reset also drops the results, so a pooled object keeps nothing of its last use
 * alive.
 */
namespace Quillmere.Promises;

/// <summary>A deferred with one result.</summary>
public sealed class Deferred<T> : PooledDeferred<Deferred<T>>, IPromise<T>
{
    public T? Result { get; private set; }

    public Deferred<T> Resolve(T result)
    {
        RequirePending();
        // Stored before settling, because the callbacks run inside SetResolved and read it.
        Result = result;
        SetResolved();
        return this;
    }

    public IPromise<T> Done(Action<T> callback)
    {
        Done(() => callback(Result!));
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Result = default;
    }
}

/// <summary>A deferred with two results.</summary>
public sealed class Deferred<T1, T2> : PooledDeferred<Deferred<T1, T2>>, IPromise<T1, T2>
{
    private (T1 First, T2 Second) _results;

    public Deferred<T1, T2> Resolve(T1 result1, T2 result2)
    {
        RequirePending();
        _results = (result1, result2);
        SetResolved();
        return this;
    }

    public IPromise<T1, T2> Done(Action<T1, T2> callback)
    {
        Done(() => callback(_results.First, _results.Second));
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        _results = default;
    }
}
