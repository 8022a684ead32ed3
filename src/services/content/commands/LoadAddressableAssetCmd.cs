namespace Services.AddressablesService;

/// <summary>Loads one asset. Whoever takes the result gives it back with <see cref="Assets.Release"/>.</summary>
public sealed class LoadAddressableAssetCmd<T>(AddressableKey key) : AbstractAddressableCommand<T> where T : class
{
    protected override AssetOperation<T> CreateOperationHandle() => Assets.Load<T>(key.ToString());

    protected override void OnOperationFailed(AssetOperation<T> operation)
    {
        if (operation.Result is { } unwanted)
            Assets.Release(unwanted);
    }
}
