namespace Services.Backend;

/// <summary>Spends a coupon at the backend and grants what its item is worth, which then goes up with the user data.</summary>
public sealed class RedeemCouponCmd(string couponCode) : AbstractPlayfabRequestCommand<RedeemCouponResult>
{
    public const string PRIMARY_CATALOG_NAME = "1.0";

    protected override void SendRequestInternal() => Send(new RedeemCouponRequest(couponCode, PRIMARY_CATALOG_NAME));

    protected override void OnPlayfabRequestSuccessInternal(RedeemCouponResult result)
    {
        try
        {
            Grant(result.GrantedItems?.FirstOrDefault()?.ItemClass ?? throw new FormatException("The coupon granted no item."));
        }
        catch
        {
            AnnounceFailure();
            throw;
        }

        NotifySuccess();
    }

    protected override void ProcessPlayfabRequestError(PlayFabError error) => AnnounceFailure();

    private static void Grant(string itemClass)
    {
        var (apples, pages) = RewardText.ParseItemClass(itemClass);
        if (apples == 0 && pages == 0)
            return;

        SaveService.UserData.AppleCount += apples;
        SaveService.UserData.PageCount += pages;
        BackendService.SaveUserData();
        SignalBus.Fire(new UsePromoCodeSignal(true, apples, pages));
        BackendDependencies.WindowsService.ShowPromoCodeSuccess(apples, pages);
    }

    private static void AnnounceFailure() => SignalBus.Fire(new UsePromoCodeSignal(false, 0, 0));
}
