/*
 * Writes this run's session key and sets IsSessionInited only when the write is confirmed. Until
 * then CheckSessionCmd accepts any non-empty server key.
 */
namespace Services.Backend;

/// <summary>Claims the account for this run, whichever device held it before.</summary>
public sealed class SaveSessionKeyCmd(bool toBeginning = false) : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override bool AddToBeginning => toBeginning;

    /// <summary>
    /// A check first would fail on an account that has no key yet.
    /// </summary>
    protected override bool NeedCheckSession => false;

    protected override bool AddUsedDataField => false;

    protected override void FillData() => AddField(DataConsts.SESSION_KEY, BackendService.SessionKey);

    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result) => BackendService.IsSessionInited = true;
}
