using Services.Backend;

namespace Commands.Startup;

/// <summary>Opens the backend account that the Google account is linked to; it creates none.</summary>
public sealed class TryLoginPlayfabGoogleCmd : AbstractAsyncCommand
{
    /// <summary>The backend said that the Google account is linked to no account.</summary>
    public bool FoundNoAccount { get; private set; }

    protected override async Task<bool> RunAsync()
    {
        if (!GoogleAuthCodeProvider.HaveAuthCode && !await Succeeds(new GetAnotherGoogleAuthCodeCmd()))
            return false;

        var request = new LoginWithGoogleAccountRequest(GoogleAuthCodeProvider.PopAuthCode()) { CreateAccount = false };
        var reply = await request.SendAsync();
        if (!reply.Succeeded)
        {
            // A Google account that no account is linked to yet is every first launch.
            FoundNoAccount = reply.Error.Code == BackendErrorCode.AccountNotFound;
            if (FoundNoAccount)
                Logger.Debug($"ErrorGoogleAuth___ {reply.Error.Message}");
            else
                Logger.Warning($"ErrorGoogleAuth___ {reply.Error.Message}");
            if (reply.Error.IsBanned)
                SignalBus.Fire(new AuthErrorSignal(isBanned: true));
            return false;
        }

        Logger.Debug("SuccessGoogleAuth___ ");
        BackendDependencies.UserIdProvider.SetUserId(reply.Result.PlayFabId);
        AuthHelper.UseGoogleAuth = true;
        AuthHelper.AuthType = AuthType.GooglePlay;
        return true;
    }
}
