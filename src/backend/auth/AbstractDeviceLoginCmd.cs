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
        var isAnotherAccount = reply.Result.PlayFabId != BackendDependencies.UserIdProvider.UserId;
        BackendDependencies.UserIdProvider.SetUserId(reply.Result.PlayFabId, reply.Result.NewlyCreated);
        AuthHelper.AuthType = AuthType.DeviceId;
        return !isAnotherAccount || !BackendDependencies.BackendService.IsSessionInited || await MoveRunAsync();
    }

    /// <summary>Carries a run that has claimed one account over to the one just opened, as an unlink may do.</summary>
    private static async Task<bool> MoveRunAsync()
    {
        // The save's digest names the player, and the next launch opens this account.
        BackendDependencies.SaveService.FlushLocal(true);

        // Every later write is checked against this run's key, which the new account does not hold yet.
        if (!await Succeeds(new SaveSessionKeyCmd(toBeginning: true)))
            return false;

        BackendDependencies.BackendService.SendAllProgress();
        return true;
    }
}
