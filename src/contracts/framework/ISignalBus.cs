namespace Api;

/// <summary>Typed, synchronous publish and subscribe. A signal reaches the subscribers of the class it is fired as.</summary>
public interface ISignalBus : IService
{
    void Fire<TSignal>(TSignal signal);

    void Subscribe<TSignal>(Action<TSignal>? callback);

    void Unsubscribe<TSignal>(Action<TSignal>? callback);
}
