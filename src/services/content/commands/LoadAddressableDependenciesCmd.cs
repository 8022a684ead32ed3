/*
 * Runs the download through the base command. Plain addresses are turned into keys, and back into
 * addresses when the operation is created.
 */
namespace Services.AddressablesService;

/// <summary>Downloads the keys' content, with progress.</summary>
public sealed class LoadAddressableDependenciesCmd(params IEnumerable<AddressableKey?> keys) : AbstractAddressableCommand<object>
{
    public LoadAddressableDependenciesCmd(IEnumerable<string> addresses)
        : this(addresses.ToKeys())
    {
    }

    protected override AssetOperation<object> CreateOperationHandle() => Assets.Download(keys.ToAddresses());

    /// <summary>
    /// Fired before the command itself reports failure, so the signal's listeners hear of it first.
    /// </summary>
    protected override void OnOperationFailed(AssetOperation<object> operation) =>
        SignalBus.Fire(new LoadAddressableDependenciesErrorSignal(operation));
}
