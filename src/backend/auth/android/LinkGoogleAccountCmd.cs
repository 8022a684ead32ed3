using Services.Backend;

namespace Commands.Startup;

/// <summary>Links the Google account to the signed-in account, taking it from any other that holds it.</summary>
public sealed class LinkGoogleAccountCmd(bool silent) : AbstractAccountCmd(silent)
{
    protected override async Task<bool> RunAsync()
    {
        if (App.Platform != AppPlatform.Android)
            return true;

        ShowOverlay();
        if (AuthHelper.IsAuthPlayGames)
            return await LinkAsync(await Outside.Current.PlayGames.FreshAuthCodeAsync());
        if (await Succeeds(new AuthGooglePlayGamesCmd(silent: false)))
            return await LinkAsync(GoogleAuthCodeProvider.PopAuthCode());

        // The player has seen the platform's sign-in screen by now, so even a silent link says that it failed.
        SignalBus.Fire(new ProcessingHideSignal(nameof(LinkGoogleAccountCmd)));
        SignalBus.Fire(new AuthErrorSignal(reasonKey: null));
        return false;
    }

    private async Task<bool> LinkAsync(string? code)
    {
        Logger.Debug("Got Code");
        var reply = await new LinkGoogleAccountRequest(code) { ForceLink = true }.SendAsync();
        if (reply.Succeeded)
        {
            Logger.Debug("Success Link Google Account");
            AuthHelper.UseGoogleAuth = true;
            AuthHelper.AuthType = AuthType.GooglePlay;
            ShowSuccess();
            return true;
        }

        Logger.Warning($"Error Link Google Account: {reply.Error.Message}");
        AuthHelper.UseGoogleAuth = false;
        AuthHelper.AuthType = AuthType.DeviceId;
        ShowError();
        return false;
    }
}
