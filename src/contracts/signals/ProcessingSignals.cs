namespace Api;

/// <summary>The busy overlay is up while any requester holds it. During start-up only forced requests count.</summary>
public abstract record AbstractProcessingSignal(object? Requester, bool Force);

public sealed record ProcessingShowSignal(object? Requester, bool Force = false) : AbstractProcessingSignal(Requester, Force);

public sealed record ProcessingHideSignal(object? Requester, bool Force = false) : AbstractProcessingSignal(Requester, Force);
