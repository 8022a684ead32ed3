using Services.Backend;

namespace Commands.Startup;

/// <summary>The start-up's sign-in: through the platform's game services where that works, otherwise by device id.</summary>
public sealed class LoginPlayFabCmd : AbstractAsyncCommand
{
    protected override Task<bool> RunAsync()
    {
        var signIn = App.Platform == AppPlatform.IOS ? SignInOnIosAsync() : SignInOnAndroidAsync();
        AuthHelper.IsNotFirstAuth = true;
        return signIn;
    }

    private static async Task<bool> SignInOnAndroidAsync()
    {
        var googleLogin = new TryLoginPlayfabGoogleCmd();
        if (AuthHelper.IsFirstAuth || AuthHelper.UseGoogleAuth)
        {
            Logger.Debug($"IsGoogleAuth: {AuthHelper.UseGoogleAuth}");
            Logger.Debug($"IsFirstAuth: {AuthHelper.IsFirstAuth}");
            if (await Succeeds(new CommandQueue().AddCommand(new AuthGooglePlayGamesCmd(false), 1).AddCommand(googleLogin, 1)))
                return true;
        }

        if (!await Succeeds(new LoginAndroidDeviceIdCmd()))
            return false;

        // The link is forced. After any other failure it could take the Google account away from the player's real progress.
        if (googleLogin.FoundNoAccount)
            await new LinkGoogleAccountCmd(silent: true).ExecuteAsync();
        return true;
    }

    private static async Task<bool> SignInOnIosAsync()
    {
        if (await Succeeds(new AuthAppleGameCenterCmd(silent: true)) && await Succeeds(new LoginIOSGameCenterCmd(silent: true)))
            await new LinkGameCenterCmd(silent: true).ExecuteAsync();
        else if (!await Succeeds(new LoginIOSDeviceIdCmd()))
            return false;

        await new LinkIOSDeviceIDCmd(silent: true).ExecuteAsync();
        return true;
    }
}
