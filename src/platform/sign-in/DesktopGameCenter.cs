/*
 * Signs a player in through DesktopAccount and then makes up an identity for the backend login.
 * Authenticate has to succeed first, since GenerateIdentitySignature fails without a LocalUserId.
 */
using System.Security.Cryptography;

namespace Quillmere.Platform;

/// <summary>Signs in without a screen. Its signature proves nothing: the local server takes the player's id on trust.</summary>
public sealed class DesktopGameCenter(string? accountSetting) : IGameCenter
{
    public string? LocalUserId { get; private set; }

    public void Authenticate(Action<bool, string> onAnswer) => DesktopAccount.SignIn(accountSetting, (account, outcome) =>
    {
        // Set before the callback, which may therefore ask for the signature at once. A refused
        // sign-in clears it.
        LocalUserId = account;
        onAnswer(account is not null, outcome);
    });

    public async void GenerateIdentitySignature(Action<GameCenterIdentity> onSucceeded, Action<string> onFailed)
    {
        // Waiting first keeps both callbacks out of the caller's own call.
        await Clock.NextFrame();
        if (LocalUserId is null)
        {
            onFailed("No player is signed in");
            return;
        }

        onSucceeded(new GameCenterIdentity(
            PublicKeyUrl: "https://game-center.invalid/key.cer",
            Timestamp: (ulong)(Clock.MonotonicUtcNow - DateTime.UnixEpoch).TotalMilliseconds,
            Signature: RandomNumberGenerator.GetHexString(32),
            Salt: RandomNumberGenerator.GetHexString(8),
            PlayerId: LocalUserId,
            Alias: "Reader",
            BundleId: "Quillmere"));
    }
}
