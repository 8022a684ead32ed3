namespace Services.AddressablesService;

/// <summary>Finds how many bytes of the keys' content are still to be downloaded.</summary>
public sealed class GetDependenciesSizeCmd(params IEnumerable<AddressableKey?> keys) : AbstractAddressableCommand<long>
{
    protected override AssetOperation<long> CreateOperationHandle() => Assets.GetDownloadSize(keys.ToAddresses());
}
