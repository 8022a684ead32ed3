using Services.Backend;

namespace Services.Promocodes;

/// <summary>
/// Redeems a typed code: as a global code that the player has not used yet, or else as a coupon. The save notes each code
/// before it goes out, so that a code the backend took while its answer was lost is given at the next launch, once.
/// </summary>
public sealed class PromoCodesService(
    IBackendService backendService,
    IBackendCommandsFactory backendCommands,
    ISaveService saveService,
    ISignalBus signalBus,
    IWindowsService windowsService) : IPromoCodesService
{
    private readonly HashSet<string> _redeeming = [];

    public async Task<bool> UsePromoCode(string code) => await TryUseGlobalPromoCodeAsync(code) ?? await UseCouponAsync(code);

    /// <summary>Whether a global code that the player has not used yet was granted; null for any other code.</summary>
    public async Task<bool?> TryUseGlobalPromoCodeAsync(string code)
    {
        if (IsUsed(code) || !backendService.GlobalPromoCodes.TryGetValue(code, out var gift))
            return null;

        // The backend notes the code before anything is granted, so that neither a lost connection nor a kill grants it
        // twice; if its answer is lost, the next launch finds the code there.
        _redeeming.Add(code);
        saveService.AddPendingPromoCode(new PendingPromoCode { code = code, apples = gift.apples, pages = gift.pages });
        var isNoted = (await backendCommands.GetSaveUsedPromoCodesCmd(code).ExecuteAsync()).IsSuccess;
        _redeeming.Remove(code);
        if (!isNoted)
        {
            signalBus.Fire(new UsePromoCodeSignal(false, 0, 0));
            return false;
        }

        backendService.AddUsedGlobalPromoCode(code);
        saveService.AddUsedPromoCode(code);
        saveService.RemovePendingPromoCode(code);
        saveService.UserData.AppleCount += gift.apples;
        saveService.UserData.PageCount += gift.pages;
        backendService.SaveUserData();
        signalBus.Fire(new UsePromoCodeSignal(true, gift.apples, gift.pages));
        windowsService.ShowPromoCodeSuccess(gift.apples, gift.pages);
        return true;
    }

    // What the player held before is noted with the code, so that the next launch can tell the item that this coupon gave.
    // A backend that cannot say leaves nothing to tell it by: the coupon goes out all the same, as it did before notes.
    private async Task<bool> UseCouponAsync(string code)
    {
        var inventory = new GetUserInventoryCmd();
        if ((await inventory.ExecuteAsync()).IsSuccess)
        {
            var known = inventory.Items.Select(item => item.ItemInstanceId).OfType<string>().ToList();
            saveService.AddPendingPromoCode(new PendingPromoCode { code = code, isCoupon = true, knownItems = known });
        }

        return (await backendCommands.GetRedeemCouponCmd(code).ExecuteAsync()).IsSuccess;
    }

    private bool IsUsed(string code) =>
        _redeeming.Contains(code) || backendService.UsedGlobalPromoCodes.Contains(code) || saveService.UsedPromoCodes.Contains(code);
}
