namespace Services.Backend;

/// <summary>Uploads the list of global codes that the player has used, with the one now being redeemed.</summary>
public sealed class SaveUsedPromocodesCmd(string redeemedCode) : AbstractPlayfabUpdateUserDataRequestCommand
{
    // The codes of this device's save go too, in case the backend's own list was lost.
    protected override void FillData() => AddField(
        DataConsts.USED_PROMOCODES,
        RecordJson.Write(new UsedPromoCodesData
        {
            codes = [.. BackendService.UsedGlobalPromoCodes.Union(SaveService.UsedPromoCodes).Union([redeemedCode])],
        }));
}
