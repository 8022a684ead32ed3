/*
 * Removes the Google link at the backend first and signs out of Play Games only after that
 * succeeds, so a refused unlink leaves the session and the AuthHelper flags as they were.
 */
using Services.Backend;

namespace Commands.Startup;

/// <summary>Unlinks the Google account and signs in again by device id.</summary>
public sealed class UnlinkGoogleAccountCmd() : AbstractAccountCmd(silent: false)
{
    protected override async Task<bool> RunAsync()
    {
        ShowOverlay();
        SignalBus.Fire(new UnlinkGoogleAccountErrorSignal());
        if (!(await new UnlinkGoogleAccountRequest().SendAsync()).Succeeded)
        {
            HideOverlay();
            return false;
        }

        Logger.Debug("SuccessUnlinkGoogle___ ");
        Outside.Current.PlayGames.SignOut();
        AuthHelper.UseGoogleAuth = false;
        AuthHelper.AuthType = AuthType.None;

        // The unlink is not undone when this login fails: the command then returns false with
        // AuthType still set to None by the lines above.
        var signedIn = await Succeeds(new LoginAndroidDeviceIdCmd());
        HideOverlay();
        if (signedIn)
            Logger.Debug("SuccessAuthDeviceID___ ");
        else
            Logger.Warning("ErrorAuthDeviceID___ ");
        return signedIn;
    }
}
