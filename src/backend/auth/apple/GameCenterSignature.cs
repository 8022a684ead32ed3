/*
 * Turns Game Center's callback-style signature call into a task, and maps the identity it yields
 * onto the backend's login and link requests. Off iOS the failure callback runs at once, so
 * GenerateAsync completes with null.
 */
namespace Services.Backend;

/// <summary>Asks Game Center for the data with which the backend verifies the player.</summary>
public static class GameCenterSignature
{
    public static void Generate(Action<GameCenterIdentity> onSucceeded, Action<string> onFailed)
    {
        if (App.Platform == AppPlatform.IOS)
            Outside.Current.GameCenter.GenerateIdentitySignature(onSucceeded, onFailed);
        else
            onFailed("GameCenter authentication is only available for iOS");
    }

    /// <summary>Ends with none, after logging why, when the signature is refused.</summary>
    internal static Task<GameCenterIdentity?> GenerateAsync()
    {
        // SetResult throws on a second call, so just one of the two callbacks may run, and only
        // once; if neither runs, the awaiting caller never resumes.
        var identity = new TaskCompletionSource<GameCenterIdentity?>();
        Generate(identity.SetResult, reason =>
        {
            BackendDependencies.Logger.Error($"Failed to authenticate with gamecenter:{reason}");
            identity.SetResult(null);
        });
        return identity.Task;
    }

    /// <summary>
    /// A null identity still gives a request, with null in the signature fields.
    /// </summary>
    internal static LoginWithGameCenterRequest ToLogin(this GameCenterIdentity? identity, string? playerId) =>
        new(playerId, identity?.PublicKeyUrl, identity?.Salt, identity?.Signature, identity?.Timestamp.ToString());

    internal static LinkGameCenterAccountRequest ToLink(this GameCenterIdentity? identity) =>
        new(identity?.PlayerId, identity?.PublicKeyUrl, identity?.Salt, identity?.Signature, identity?.Timestamp.ToString());
}
