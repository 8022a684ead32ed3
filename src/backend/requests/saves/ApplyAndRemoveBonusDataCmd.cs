namespace Services.Backend;

/// <summary>Grants the operators' bonus once the backend has confirmed its removal, so it is never granted twice.</summary>
public sealed class ApplyAndRemoveBonusDataCmd : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override bool NeedCheckSession => false;

    protected override void FillData() => AddField(DataConsts.BONUS, null);

    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result)
    {
        SaveService.UserData.AppleCount += BackendService.BonusApples;
        SaveService.UserData.PageCount += BackendService.BonusPages;
        BackendService.SetBonuses(0, 0);
    }
}
