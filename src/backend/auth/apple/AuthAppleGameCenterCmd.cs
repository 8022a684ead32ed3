using Services.Backend;

namespace Commands.Startup;

/// <summary>Signs in to Game Center and asks for the verification data, without waiting for it.</summary>
public sealed class AuthAppleGameCenterCmd(bool silent) : AbstractAccountCmd(silent)
{
    protected override async Task<bool> RunAsync()
    {
        var gameCenter = Outside.Current.GameCenter;
        if (!(await gameCenter.AuthenticateAsync()).Success)
        {
            Logger.Error("Authentication Apple GameCenter failed");
            return false;
        }

        Logger.Debug("Success enter to Apple GameCenter");
        AuthHelper.IsAuthIOSGameCenter = true;
        IOSAuthCodeProvider.SetGameCenterID(gameCenter.LocalUserId);
        IOSAuthCodeProvider.Verification = GameCenterSignature.GenerateAsync();
        return true;
    }
}
