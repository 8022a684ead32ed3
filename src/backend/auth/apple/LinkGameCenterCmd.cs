/*
 * Waits for the signature that the Game Center sign-in started, sends it as a link request, and
 * records the outcome in AuthHelper.
 */
using Services.Backend;

namespace Commands.Startup;

/// <summary>Links the Game Center player to the signed-in account, unless another account holds it.</summary>
public sealed class LinkGameCenterCmd(bool silent) : AbstractAccountCmd(silent)
{
    protected override async Task<bool> RunAsync()
    {
        ShowOverlay();
        Logger.Debug("LinkWithGameCenter Process");
        // A refused signature arrives as null, and the request still goes out with null fields, so
        // that case ends in the error branch only through the backend's reply.
        var reply = await ((await IOSAuthCodeProvider.Verification).ToLink() with { ForceLink = false }).SendAsync();
        if (reply.Succeeded)
        {
            Logger.Debug("Success Link GameCenter");
            AuthHelper.UseIOSAuth = true;
            AuthHelper.AuthType = AuthType.AppleGameCenter;
            ShowSuccess();
            return true;
        }

        Logger.Warning($"Error Link GameCenter: {reply.Error.Message}");
        AuthHelper.UseIOSAuth = false;
        AuthHelper.AuthType = AuthType.DeviceId;
        ShowError();
        return false;
    }
}
