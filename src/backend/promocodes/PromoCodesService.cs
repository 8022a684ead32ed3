namespace Services.Promocodes;

/// <summary>Redeems a typed code: as a global code that the player has not used yet, or else as a coupon.</summary>
public sealed class PromoCodesService(
    IBackendService backendService,
    IBackendCommandsFactory backendCommands,
    ISaveService saveService,
    ISignalBus signalBus,
    IWindowsService windowsService) : IPromoCodesService
{
    private readonly HashSet<string> _redeeming = [];

    public async Task<bool> UsePromoCode(string code) =>
        await TryUseGlobalPromoCodeAsync(code) ?? (await backendCommands.GetRedeemCouponCmd(code).ExecuteAsync()).IsSuccess;

    /// <summary>Whether a global code that the player has not used yet was granted; null for any other code.</summary>
    public async Task<bool?> TryUseGlobalPromoCodeAsync(string code)
    {
        if (IsUsed(code) || !backendService.GlobalPromoCodes.TryGetValue(code, out var gift))
            return null;

        // The backend notes the code before anything is granted, so that neither a lost connection nor a kill grants it
        // twice. At worst a kill while the backend answers loses the gift.
        _redeeming.Add(code);
        var isNoted = (await backendCommands.GetSaveUsedPromoCodesCmd(code).ExecuteAsync()).IsSuccess;
        _redeeming.Remove(code);
        if (!isNoted)
        {
            signalBus.Fire(new UsePromoCodeSignal(false, 0, 0));
            return false;
        }

        backendService.AddUsedGlobalPromoCode(code);
        saveService.AddUsedPromoCode(code);
        saveService.UserData.AppleCount += gift.apples;
        saveService.UserData.PageCount += gift.pages;
        backendService.SaveUserData();
        signalBus.Fire(new UsePromoCodeSignal(true, gift.apples, gift.pages));
        windowsService.ShowPromoCodeSuccess(gift.apples, gift.pages);
        return true;
    }

    private bool IsUsed(string code) =>
        _redeeming.Contains(code) || backendService.UsedGlobalPromoCodes.Contains(code) || saveService.UsedPromoCodes.Contains(code);
}
