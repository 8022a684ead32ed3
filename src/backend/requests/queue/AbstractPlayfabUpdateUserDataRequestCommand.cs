using System.Security.Cryptography;

namespace Services.Backend;

/// <summary>
/// A write of the player's backend data. Its own entries are those of the moment it was executed; the account-wide user
/// data is taken as it goes out, so that no write sends an older copy than the one before it.
/// </summary>
public abstract class AbstractPlayfabUpdateUserDataRequestCommand : AbstractPlayfabRequestCommand<UpdateUserDataResult>
{
    private readonly Dictionary<string, string?> _data = [];
    private string? _userData;

    public override bool IsSaveUserData => AddUsedDataField;

    public override bool IsWrite => true;

    /// <summary>
    /// What the copies that this write sends carry: the device's mark and one drawn afresh for the write, so that a later
    /// start-up can tell whether another device has written since this one last sent or took a copy.
    /// </summary>
    protected string Mark => field ??= $"{BackendService.WriterMark}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}";

    /// <summary>Whether the account-wide user data goes along.</summary>
    protected virtual bool AddUsedDataField => true;

    protected abstract void FillData();

    protected virtual void OnUpdateUserDataComplete(UpdateUserDataResult result)
    {
    }

    /// <summary>A null value removes the key from the backend.</summary>
    protected void AddField(string key, string? value) => _data[key] = value;

    protected override void BeforeExecute() => FillData();

    protected override void SendRequestInternal()
    {
        // A record that could not be read at start-up is left for support to mend, not replaced with this device's.
        if (AddUsedDataField && !BackendService.IsCloudUserDataUnreadable)
            AddField(DataConsts.USER_DATA, _userData = BackendService.UserDataToSend(Mark));
        if (BackendDependencies.IsOldRewardsRemovalScheduled)
            AddField(DataConsts.REWARD_TIMERS_OLD, null);
        Send(new UpdateUserDataRequest(_data));
    }

    protected override void OnPlayfabRequestSuccessInternal(UpdateUserDataResult result)
    {
        Logger.Debug($"Saving Remote User Data success by {GetType().Name}");
        OnUpdateUserDataComplete(result);
        BackendDependencies.IsOldRewardsRemovalScheduled = false;
        BackendService.OnWriteSucceeded(_userData, Mark);
        NotifySuccess();
    }

    protected override void ProcessPlayfabRequestError(PlayFabError error) => BackendService.HasFailedWrite = true;
}
