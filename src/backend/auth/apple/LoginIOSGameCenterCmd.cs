/*
 * Logs in with the player id and signature left by an earlier Game Center sign-in, and stops
 * without a request if that sign-in did not succeed. The outcome goes to AuthHelper, and on
 * success the user id is stored.
 */
using Services.Backend;

namespace Commands.Startup;

/// <summary>Opens, or creates, the backend account of the player who is signed in to Game Center.</summary>
public sealed class LoginIOSGameCenterCmd(bool silent) : AbstractAccountCmd(silent)
{
    protected override async Task<bool> RunAsync()
    {
        ShowOverlay();
        if (!AuthHelper.IsAuthIOSGameCenter)
        {
            HideOverlay();
            return false;
        }

        var identity = await IOSAuthCodeProvider.Verification;
        Logger.Debug("LoginWithGameCenter");
        // GetGameCenterID clears the id as it returns it, so read it once per sign-in.
        // CreateAccount = true lets a player without a linked account get one here.
        var reply = await (identity.ToLogin(IOSAuthCodeProvider.GetGameCenterID()) with { CreateAccount = true }).SendAsync();
        if (reply.Succeeded)
        {
            Logger.Debug("Success Login Witch GameCenter");
            AuthHelper.UseIOSAuth = true;
            AuthHelper.AuthType = AuthType.AppleGameCenter;
            ShowSuccess();
            BackendDependencies.UserIdProvider.SetUserId(reply.Result.PlayFabId);
            return true;
        }

        Logger.Warning($"Error Login Witch GameCenter: {reply.Error.Message}");
        AuthHelper.UseIOSAuth = false;
        AuthHelper.AuthType = AuthType.DeviceId;
        ShowError(new AuthErrorSignal(reply.Error.IsBanned));
        return false;
    }
}
