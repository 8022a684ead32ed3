namespace Services.Signals;

/// <summary>Names one subscription: a signal class and the method, on its target, that hears it.</summary>
public readonly record struct SubscriptionId(Type? SignalId, Delegate? Callback)
{
    public override int GetHashCode() => unchecked((SignalId?.GetHashCode() ?? 0) * 397) ^ (Callback?.GetHashCode() ?? 0);
}
