/*
 * Wraps keys or addresses in a new command on each call, which the caller has to execute. The
 * commands named IfNeeded check the download size first and skip the download when it is zero,
 * while the plain ones go straight to it.
 */
namespace Services.AddressablesService;

/// <summary>Hands out the download and load commands, not yet started.</summary>
public sealed class AddressableCommandsFactory : IAddressableCommandsFactory
{
    public IProgressCommand GetLoadDependenciesIfNeededCmd(AddressableKey key) => new LoadDependenciesIfNeededCmd(key);

    /// <summary>
    /// Converted here because this command takes keys alone; LoadAddressableDependenciesCmd has its
    /// own constructor for strings.
    /// </summary>
    public IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<string> keys) =>
        new LoadDependenciesIfNeededCmd(keys.ToKeys());

    public IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<AddressableKey> keys) =>
        new LoadDependenciesIfNeededCmd(keys);

    public IProgressCommand GetLoadDependenciesCmd(AddressableKey key) => new LoadAddressableDependenciesCmd(key);

    public IProgressCommand GetLoadDependenciesCmd(IEnumerable<AddressableKey> keys) => new LoadAddressableDependenciesCmd(keys);

    public IProgressCommand GetLoadDependenciesCmd(IEnumerable<string> keys) => new LoadAddressableDependenciesCmd(keys);

    public ILoadAddressableCommand<T> GetLoadAddressableAssetCmd<T>(AddressableKey key) where T : class =>
        new LoadAddressableAssetCmd<T>(key);
}
