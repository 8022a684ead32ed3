using Services.Backend;

namespace Commands.Startup;

/// <summary>The sign-in of last resort: by the device's id, creating the account if there is none.</summary>
public abstract class AbstractDeviceLoginCmd : AbstractAsyncCommand
{
    protected abstract LoginRequest Request { get; }

    protected abstract string SuccessLine { get; }

    protected abstract string ErrorLine(PlayFabError error);

    protected override async Task<bool> RunAsync()
    {
        var reply = await (Request with { CreateAccount = true }).SendAsync();
        if (!reply.Succeeded)
        {
            Logger.Warning(ErrorLine(reply.Error));
            SignalBus.Fire(new AuthErrorSignal(reply.Error.IsBanned));
            return false;
        }

        Logger.Debug(SuccessLine);
        BackendDependencies.UserIdProvider.SetUserId(reply.Result.PlayFabId);
        AuthHelper.AuthType = AuthType.DeviceId;
        return true;
    }
}
