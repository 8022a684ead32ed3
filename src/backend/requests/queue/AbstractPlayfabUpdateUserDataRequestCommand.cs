namespace Services.Backend;

/// <summary>A write of the player's backend data. It carries the state of the moment it was executed, not sent.</summary>
public abstract class AbstractPlayfabUpdateUserDataRequestCommand : AbstractPlayfabRequestCommand<UpdateUserDataResult>
{
    private readonly Dictionary<string, string?> _data = [];

    /// <summary>Whether the account-wide user data goes along.</summary>
    protected virtual bool AddUsedDataField => true;

    protected abstract void FillData();

    protected virtual void OnUpdateUserDataComplete(UpdateUserDataResult result)
    {
    }

    /// <summary>A null value removes the key from the backend.</summary>
    protected void AddField(string key, string? value) => _data[key] = value;

    protected override void BeforeExecute()
    {
        if (AddUsedDataField)
            AddField(DataConsts.USER_DATA, SaveService.UserData.GetSerializedString(false));
        if (BackendDependencies.IsOldRewardsRemovalScheduled)
            AddField(DataConsts.REWARD_TIMERS_OLD, null);
        FillData();
    }

    protected override void SendRequestInternal() => Send(new UpdateUserDataRequest(_data));

    protected override void OnPlayfabRequestSuccessInternal(UpdateUserDataResult result)
    {
        Logger.Debug($"Saving Remote User Data success by {GetType().Name}");
        OnUpdateUserDataComplete(result);
        BackendDependencies.IsOldRewardsRemovalScheduled = false;
        NotifySuccess();
    }
}
