namespace Services.Backend;

/// <summary>
/// At start-up, after the cloud's data has been read: gives, once, the gift of each code that the backend took while its
/// answer was lost, and forgets the codes that it never took. A global code counts as taken when the cloud's list of used
/// codes holds it; a coupon when the player holds an item that was not there before it was sent. If the backend cannot be
/// asked, the codes wait for the next launch.
/// </summary>
public sealed class ClaimPendingPromoCodesCmd : AbstractAsyncCommand
{
    private static ISaveService SaveService => BackendDependencies.SaveService;

    protected override async Task<bool> RunAsync()
    {
        var pendings = SaveService.PendingPromoCodes.ToList();
        foreach (var pending in pendings.Where(pending => !pending.isCoupon))
            Claim(pending, BackendDependencies.BackendService.UsedGlobalPromoCodes.Contains(pending.code));

        if (pendings.Any(pending => pending.isCoupon))
            await ClaimCouponsAsync([.. pendings.Where(pending => pending.isCoupon)]);
        return true;
    }

    private static void Claim(PendingPromoCode pending, bool isTaken)
    {
        Logger.Debug(isTaken ? "A promo code whose answer was lost was taken: its gift is given now" : "A promo code whose answer was lost was not taken");
        if (!isTaken)
        {
            SaveService.RemovePendingPromoCode(pending.code);
            return;
        }

        SaveService.AddUsedPromoCode(pending.code);
        PromoCodeGift.Give(pending.code, pending.apples, pending.pages);
    }

    private static async Task ClaimCouponsAsync(List<PendingPromoCode> coupons)
    {
        var inventory = new GetUserInventoryCmd();
        if (!(await inventory.ExecuteAsync()).IsSuccess)
            return;

        // Each coupon knew the items of those sent before it, so the latest one's item is told first.
        var claimed = new HashSet<string>();
        coupons.Reverse();
        foreach (var coupon in coupons)
        {
            var item = inventory.Items.FirstOrDefault(item => item.ItemInstanceId is { } id
                && !claimed.Contains(id) && coupon.knownItems?.Contains(id) is not true);
            if (item is null)
            {
                Claim(coupon, isTaken: false);
                continue;
            }

            claimed.Add(item.ItemInstanceId!);
            try
            {
                Logger.Debug("A coupon whose answer was lost was spent: its gift is given now");
                PromoCodeGift.GiveItem(coupon.code, item);
            }
            catch (FormatException e)
            {
                Logger.Warning(e);
                SaveService.RemovePendingPromoCode(coupon.code);
            }
        }
    }
}
