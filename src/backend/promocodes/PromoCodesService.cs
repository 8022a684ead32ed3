namespace Services.Promocodes;

/// <summary>Redeems a typed code: as a global code that the player has not used yet, or else as a coupon.</summary>
public sealed class PromoCodesService(
    IBackendService backendService,
    IBackendCommandsFactory backendCommands,
    ISaveService saveService,
    ISignalBus signalBus,
    IWindowsService windowsService) : IPromoCodesService
{
    public async Task<bool> UsePromoCode(string code) =>
        TryUseGlobalPromoCode(code) || (await backendCommands.GetRedeemCouponCmd(code).ExecuteAsync()).IsSuccess;

    public bool TryUseGlobalPromoCode(string code)
    {
        if (backendService.UsedGlobalPromoCodes.Contains(code)
            || !backendService.GlobalPromoCodes.TryGetValue(code, out var gift))
        {
            return false;
        }

        saveService.UserData.AppleCount += gift.apples;
        saveService.UserData.PageCount += gift.pages;
        backendService.AddUsedGlobalPromoCode(code);
        signalBus.Fire(new UsePromoCodeSignal(true, gift.apples, gift.pages));
        windowsService.ShowPromoCodeSuccess(gift.apples, gift.pages);
        backendCommands.GetSaveUsedPromoCodesCmd().Execute();
        return true;
    }
}
