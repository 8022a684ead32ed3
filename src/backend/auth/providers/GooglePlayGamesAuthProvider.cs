/*
 * Signs in through Play Games and gets a fresh auth code for each login or link request. Without a
 * code the request is null and nothing is sent.
 */
namespace Services.Backend;

/// <summary>Reaches the account through Google Play Games.</summary>
public sealed class GooglePlayGamesAuthProvider : AbstractAuthProvider
{
    /// <summary>
    /// Runs for each instance, before the controller checks Available, so Outside.Current must be
    /// ready by then.
    /// </summary>
    public GooglePlayGamesAuthProvider() => PlayGames.SetUp();

    public override AuthType AuthType => AuthType.GooglePlay;

    public override int Priority => 1;

    public override bool Available => App.Platform == AppPlatform.Android;

    public override bool NeedLogin => true;

    /// <summary>
    /// Replaces only the getter, so the value that the base's Login assigns is not what it reads
    /// back: Login answers with the live Play Games state, not with LoginInternal's result.
    /// </summary>
    public override bool IsLoggedIn => PlayGames.IsAuthenticated;

    private static IPlayGames PlayGames => Outside.Current.PlayGames;

    protected override async Task<bool> LoginInternal()
    {
        var (success, text) = await PlayGames.AuthenticateAsync(silent: false);
        Logger.Debug("PlayGamesPlatform auth:", text);
        return success;
    }

    protected override async ValueTask<LoginRequest?> AuthWithInternal() =>
        await PlayGames.FreshAuthCodeAsync() is { } code ? new LoginWithGoogleAccountRequest(code) : null;

    protected override async ValueTask<LinkRequest?> LinkInternal() =>
        await PlayGames.FreshAuthCodeAsync() is { } code ? new LinkGoogleAccountRequest(code) { ForceLink = true } : null;

    protected override IBackendRequest<EmptyResult> UnlinkInternal() => new UnlinkGoogleAccountRequest();
}
