namespace Quillmere.Platform;

/// <summary>What lets a backend verify who is signed in to Game Center.</summary>
public sealed record GameCenterIdentity(
    string PublicKeyUrl, ulong Timestamp, string Signature, string Salt, string PlayerId, string Alias, string BundleId);

/// <summary>Sign-in to Apple Game Center. Callbacks come on the main thread.</summary>
public interface IGameCenter
{
    /// <summary>None before a sign-in.</summary>
    string? LocalUserId { get; }

    /// <param name="onAnswer">Gets whether it worked, and a text for the log.</param>
    void Authenticate(Action<bool, string> onAnswer);

    void GenerateIdentitySignature(Action<GameCenterIdentity> onSucceeded, Action<string> onFailed);
}
