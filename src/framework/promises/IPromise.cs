namespace Quillmere.Promises;

/// <summary>An outcome to listen for. A callback added after the outcome is known runs at once, or never.</summary>
public interface IPromise
{
    IPromise Done(Action callback);

    IPromise Fail(Action<Exception> callback);

    IPromise Always(Action callback);

    /// <summary>Starts the next step on success, and settles as that step does.</summary>
    IPromise Then(Func<IPromise?> next);
}

public interface IPromise<out T> : IPromise
{
    IPromise<T> Done(Action<T> callback);
}

public interface IPromise<out T1, out T2> : IPromise
{
    IPromise<T1, T2> Done(Action<T1, T2> callback);
}
