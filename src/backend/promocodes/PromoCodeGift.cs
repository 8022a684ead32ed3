namespace Services.Backend;

/// <summary>Gives what a code is worth: the code stops waiting for its answer, and the gift goes up with the user data.</summary>
internal static class PromoCodeGift
{
    public static void Give(string code, int apples, int pages)
    {
        var save = BackendDependencies.SaveService;
        save.RemovePendingPromoCode(code);
        if (apples == 0 && pages == 0)
            return;

        save.UserData.AppleCount += apples;
        save.UserData.PageCount += pages;
        BackendDependencies.BackendService.SaveUserData();
        BackendDependencies.SignalBus.Fire(new UsePromoCodeSignal(true, apples, pages));
        BackendDependencies.WindowsService.ShowPromoCodeSuccess(apples, pages);
    }

    /// <summary>Gives what a coupon's item is worth.</summary>
    /// <exception cref="FormatException">The item names no readable worth.</exception>
    public static void GiveItem(string code, GrantedItem? item)
    {
        var (apples, pages) = RewardText.ParseItemClass(item?.ItemClass ?? throw new FormatException("The coupon granted no item."));
        Give(code, apples, pages);
    }
}
