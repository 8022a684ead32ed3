namespace Quillmere.Promises;

/// <summary>A deferred without a result, and the ways to combine promises.</summary>
public sealed class Deferred : PooledDeferred<Deferred>
{
    /// <summary>Resolves when all have, and rejects with the first that does.</summary>
    public static Deferred All(params IReadOnlyCollection<IPromise> collection)
    {
        var all = GetFromPool();
        var left = collection.Count;
        if (left == 0)
            return all.Resolve();

        foreach (var promise in collection)
        {
            promise.Done(() =>
            {
                if (--left == 0 && all.IsPending)
                    all.Resolve();
            }).Fail(e =>
            {
                if (all.IsPending)
                    all.Reject(e);
            });
        }

        return all;
    }

    /// <summary>Resolves with the first that does, and rejects only when all have.</summary>
    public static Deferred Race(params IPromise[] collection)
    {
        if (collection.Length == 0)
            return Rejected("Deferred.Race called with empty array - no winner");

        var race = GetFromPool();
        var left = collection.Length;
        foreach (var promise in collection)
        {
            promise.Done(() =>
            {
                if (race.IsPending)
                    race.Resolve();
            }).Fail(e =>
            {
                if (--left == 0 && race.IsPending)
                    race.Reject(e);
            });
        }

        return race;
    }

    /// <summary>Starts each step once the one before it has resolved.</summary>
    public static IPromise Sequence(params Func<IPromise?>[] collection) =>
        collection.Aggregate((IPromise)GetFromPool().Resolve(), (chain, next) => chain.Then(next));

    public Deferred Resolve()
    {
        if (!IsPending)
            throw new InvalidOperationException($"CurrentState == {CurrentState}");
        SetResolved();
        return this;
    }

    protected override string Format(string reason, object?[] args)
    {
        try
        {
            return base.Format(reason, args);
        }
        catch (FormatException e)
        {
            EngineLog.Error(e.Message);
            return reason;
        }
    }
}
