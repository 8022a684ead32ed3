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
            PromoCodeGift.GiveItem(couponCode, result.GrantedItems?.FirstOrDefault());
        }
        catch
        {
            SaveService.RemovePendingPromoCode(couponCode);
            AnnounceFailure();
            throw;
        }

        NotifySuccess();
    }

    // Only an answer tells that the backend did not spend it; after a lost one the next launch asks.
    protected override void ProcessPlayfabRequestError(PlayFabError error)
    {
        if (error.Code is not (BackendErrorCode.ConnectionError or BackendErrorCode.Unknown))
            SaveService.RemovePendingPromoCode(couponCode);
        AnnounceFailure();
    }

    private static void AnnounceFailure() => SignalBus.Fire(new UsePromoCodeSignal(false, 0, 0));
}
