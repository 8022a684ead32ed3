/*
 * Asks Play Games for another auth code and, unless it is null or empty, stores it in
 * GoogleAuthCodeProvider, replacing any held there.
 */
using Services.Backend;

namespace Commands.Startup;

/// <summary>Fetches a fresh auth code from Play Games.</summary>
public sealed class GetAnotherGoogleAuthCodeCmd : AbstractAsyncCommand
{
    protected override async Task<bool> RunAsync()
    {
        var code = await Outside.Current.PlayGames.FreshAuthCodeAsync();
        if (string.IsNullOrEmpty(code))
            return false;

        GoogleAuthCodeProvider.SetAuthCode(code);
        return true;
    }
}
