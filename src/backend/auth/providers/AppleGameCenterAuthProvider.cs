/*
 * Signs in to Game Center, fetches the signed identity and keeps it in _identity for the login and
 * link requests. The base class runs Login before it asks for either.
 */
namespace Services.Backend;

/// <summary>Reaches the account through Apple Game Center.</summary>
public sealed class AppleGameCenterAuthProvider : AbstractAuthProvider
{
    private GameCenterIdentity? _identity;

    public override AuthType AuthType => AuthType.AppleGameCenter;

    public override int Priority => 2;

    public override bool Available => App.Platform == AppPlatform.IOS;

    public override bool NeedLogin => true;

    protected override async Task<bool> LoginInternal()
    {
        var (success, text) = await Outside.Current.GameCenter.AuthenticateAsync();
        if (!success)
        {
            Logger.Error("Authentication Apple GameCenter failed:", text);
            return false;
        }

        Logger.Debug("Authentication Apple GameCenter success:", text);
        _identity = await GameCenterSignature.GenerateAsync();
        // A sign-in without a signature counts as failed, so IsLoggedIn stays false and the next
        // Login tries again.
        return _identity is not null;
    }

    protected override ValueTask<LoginRequest?> AuthWithInternal() => new(_identity.ToLogin(_identity?.PlayerId));

    /// <summary>
    /// ForceLink = true asks the backend to move the link here even when another account holds it.
    /// </summary>
    protected override ValueTask<LinkRequest?> LinkInternal() => new(_identity.ToLink() with { ForceLink = true });

    protected override IBackendRequest<EmptyResult> UnlinkInternal() =>
        throw new NotImplementedException("A Game Center account cannot be unlinked.");
}
