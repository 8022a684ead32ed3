namespace Quillmere.Promises;

/// <summary>Gives each kind of deferred a pool, to which one returns when nothing refers to it any more.</summary>
public abstract class PooledDeferred<TSelf> : BaseDeferred where TSelf : PooledDeferred<TSelf>, new()
{
    private static readonly PerRun<Pool> Pools = new(() => new Pool());

    // The finaliser's thread belongs to no run, so each deferred remembers where it came from.
    private Pool? _takenFrom;

    ~PooledDeferred()
    {
        if (_takenFrom is not { } pool)
            return;

        _takenFrom = null;
        Reset();
        GC.ReRegisterForFinalize(this);
        lock (pool)
            pool.Idle.Enqueue((TSelf)this);
    }

    /// <summary>How many deferreds are idle in the pool.</summary>
    public static int PoolCapacity
    {
        get
        {
            var pool = Pools.Value;
            lock (pool)
                return pool.Idle.Count;
        }
    }

    /// <summary>How many were made because the pool was empty.</summary>
    public static int CreatedCount => Pools.Value.CreatedCount;

    public static TSelf GetFromPool()
    {
        var pool = Pools.Value;
        lock (pool)
        {
            if (!pool.Idle.TryDequeue(out var deferred))
            {
                deferred = new TSelf();
                pool.CreatedCount++;
            }

            deferred._takenFrom = pool;
            return deferred;
        }
    }

    public static TSelf Rejected(string reason, params object?[] args) => GetFromPool().Reject(reason, args);

    public TSelf Reject(Exception exception)
    {
        SetRejected(exception);
        return (TSelf)this;
    }

    public TSelf Reject(string reason, params object?[] args) => Reject(new Exception(Format(reason, args)));

    protected virtual string Format(string reason, object?[] args) => string.Format(reason, args);

    private sealed class Pool
    {
        public Queue<TSelf> Idle { get; } = new();

        public int CreatedCount { get; set; }
    }
}
