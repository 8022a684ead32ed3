namespace Services.Backend;

/// <summary>Uploads the list of global codes that the player has used.</summary>
public sealed class SaveUsedPromocodesCmd : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override void FillData() => AddField(
        DataConsts.USED_PROMOCODES,
        RecordJson.Write(new UsedPromoCodesData { codes = [.. BackendService.UsedGlobalPromoCodes] }));
}
