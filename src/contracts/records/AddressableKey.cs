namespace Api;

/// <summary>Anything that can stand for an asset in a request to the content system.</summary>
public interface IKeyEvaluator
{
    object? RuntimeKey { get; }

    bool RuntimeKeyIsValid();
}

/// <summary>A designer's reference to one asset by its identifier.</summary>
public sealed record AssetReference(string? AssetId) : IKeyEvaluator
{
    public object? RuntimeKey => AssetId;

    public bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(AssetId);
}

/// <summary>The key of one asset. Keys with the same text are equal.</summary>
public sealed class AddressableKey : IKeyEvaluator
{
    private readonly object? _key;

    public AddressableKey(string? address) => _key = address;

    public AddressableKey(AssetReference assetRef) => (_key, AssetRef) = (assetRef.RuntimeKey, assetRef);

    public AssetReference? AssetRef { get; }

    public object? RuntimeKey => _key is IKeyEvaluator inner ? inner.RuntimeKey : _key;

    /// <summary>A blank text gives no key.</summary>
    public static implicit operator AddressableKey?(string? address) => string.IsNullOrWhiteSpace(address) ? null : new(address);

    public static implicit operator AddressableKey?(AssetReference? assetRef) =>
        assetRef?.RuntimeKeyIsValid() == true ? new(assetRef) : null;

    public bool RuntimeKeyIsValid() => _key is IKeyEvaluator inner ? inner.RuntimeKeyIsValid() : _key is not null;

    public override string ToString() => RuntimeKey?.ToString() ?? "";

    public override bool Equals(object? obj) => obj is AddressableKey other && other.ToString() == ToString();

    public override int GetHashCode() => ToString().GetHashCode();
}
