/*
 * Picks the account providers usable on this platform and tries them in order of priority to open,
 * create, link or unlink an account. For an AuthType without an available provider, the calls
 * answer false.
 */
namespace Services.Backend;

/// <inheritdoc cref="IBackendAuth"/>
public sealed class BackendAuthController(IEnumerable<IAuthProvider> providers) : IBackendAuth
{
    /// <summary>
    /// ToDictionary throws on a duplicate key, so only one available provider may have a given
    /// AuthType.
    /// </summary>
    private readonly Dictionary<AuthType, IAuthProvider> _providers =
        providers.Where(provider => provider.Available).ToDictionary(provider => provider.AuthType);

    /// <summary>
    /// All providers first look for an existing account. On Android, GooglePlay (1) and then
    /// DeviceId (0) are tried without creating, and only then again in that order with creation
    /// allowed.
    /// </summary>
    public async Task<bool> Auth() => await AuthWithAny(createAccount: false) || await AuthWithAny(createAccount: true);

    public async Task LinkStartup()
    {
        var unlinked = _providers.Values.Where(provider => provider is { IsLinkOnStartup: true, IsLinked: false });
        foreach (var provider in unlinked.OrderBy(provider => provider.Priority))
            await provider.Link();
    }

    public async Task<bool> Link(AuthType authType) =>
        _providers.TryGetValue(authType, out var provider) && await provider.Link();

    public async Task<bool> Unlink(AuthType authType) =>
        _providers.TryGetValue(authType, out var provider) && await provider.Unlink();

    public bool IsLinked(AuthType authType) => _providers.TryGetValue(authType, out var provider) && provider.IsLinked;

    private async Task<bool> AuthWithAny(bool createAccount)
    {
        foreach (var provider in _providers.Values.OrderByDescending(provider => provider.Priority))
        {
            if (await provider.AuthWith(createAccount))
                return true;
        }

        return false;
    }
}
