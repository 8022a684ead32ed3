using Services.Backend;

namespace Commands.Startup;

/// <summary>Signs in to Play Games, once a run, and keeps the auth code for the backend.</summary>
public sealed class AuthGooglePlayGamesCmd(bool silent) : AbstractAsyncCommand
{
    protected override async Task<bool> RunAsync()
    {
        if (AuthHelper.IsAuthPlayGames)
            return true;

        var playGames = Outside.Current.PlayGames;
        playGames.SetUp();
        var (success, text) = await playGames.AuthenticateAsync(silent);
        Logger.Debug($"GoogleAuth: {text}");
        if (!success)
            return false;

        Logger.Debug("SuccessGoogleLogin___ ");
        AuthHelper.IsAuthPlayGames = true;
        GoogleAuthCodeProvider.SetAuthCode(playGames.ServerAuthCode);
        return true;
    }
}
