/*
 * Routes each signal by the type argument it is fired with, not by the object's runtime type. One
 * map keeps the ordered deliveries for a type; the other finds the delivery made for a type and
 * callback, so that Unsubscribe can take it out. The two maps have to change together.
 */
namespace Services.Signals;

/// <summary>Delivers each signal at once, in subscription order, to those who were subscribed when it was fired.</summary>
public sealed class SignalBus : ISignalBus
{
    private readonly Dictionary<Type, List<Action<object?>>> _declarationMap = [];
    private readonly Dictionary<SubscriptionId, Action<object?>> _subscriptionMap = [];

    public void Fire<TSignal>(TSignal signal)
    {
        if (!_declarationMap.TryGetValue(typeof(TSignal), out var deliveries))
            return;
        // The copy lets a callback subscribe or unsubscribe during delivery; the change counts
        // from the next Fire.
        foreach (var deliver in deliveries.ToArray())
            deliver(signal);
    }

    public void Subscribe<TSignal>(Action<TSignal>? callback)
    {
        if (callback is null)
            return;

        Action<object?> deliver = signal => callback((TSignal)signal!);
        // A callback subscribed twice for one type is still delivered once, and one Unsubscribe
        // ends it.
        if (!_subscriptionMap.TryAdd(new SubscriptionId(typeof(TSignal), callback), deliver))
            return;
        if (!_declarationMap.TryGetValue(typeof(TSignal), out var deliveries))
            _declarationMap[typeof(TSignal)] = deliveries = [];
        deliveries.Add(deliver);
    }

    public void Unsubscribe<TSignal>(Action<TSignal>? callback)
    {
        if (!_subscriptionMap.Remove(new SubscriptionId(typeof(TSignal), callback), out var deliver))
            return;

        var deliveries = _declarationMap[typeof(TSignal)];
        deliveries.Remove(deliver);
        if (deliveries.Count == 0)
            _declarationMap.Remove(typeof(TSignal));
    }
}
