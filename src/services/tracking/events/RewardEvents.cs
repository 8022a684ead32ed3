/*
 * Builds the tracking events for ads watched for a reward, promo codes and in-app purchases. The
 * ad events hand one amount straight to their base, while the other two fix the event in the base
 * call and then add parameters in the constructor body.
 */
namespace Services.Tracking;

public sealed class TrackAdsWatchedFromMenuForApplesCmd(int apples)
    : AbstractTrackEventWithParamCommand(TrackEvents.ADS_MENU_APPLES, TrackParams.APPLES, apples);

public sealed class TrackAdsWatchedFromMenuForPagesCmd(int pages)
    : AbstractTrackEventWithParamCommand(TrackEvents.ADS_MENU_PAGES, TrackParams.PAGES, pages);

public sealed class TrackAdsWatchedFromSeriesCompleteCmd(int apples)
    : AbstractTrackEventWithParamCommand(TrackEvents.ADS_SERIES_COMPLETE, TrackParams.APPLES, apples);

public sealed class TrackUsePromoCodeCmd : AbstractTrackEventWithMultipleParamsCommand
{
    public TrackUsePromoCodeCmd(bool isSuccess, int apples, int pages)
        : base(isSuccess ? TrackEvents.USE_PROMO_CODE_SUCCESS : TrackEvents.USE_PROMO_CODE_ERROR)
    {
        // A refused code reports the error event alone: apples 50 and pages 2 would be ignored
        // here.
        if (!isSuccess)
            return;
        AddParamUnlessZero(TrackParams.APPLES, apples);
        AddParamUnlessZero(TrackParams.PAGES, pages);
    }
}

public sealed class TrackInAppPurchaseCmd : AbstractTrackEventWithMultipleParamsCommand
{
    public TrackInAppPurchaseCmd(string productId, int apples, int pages, bool isBestOffer)
        : base(TrackEvents.IN_APP_PURCHASE)
    {
        AddParam(TrackParams.PRODUCT, productId);
        AddParamUnlessZero(TrackParams.APPLES, apples);
        AddParamUnlessZero(TrackParams.PAGES, pages);
        // The flag travels as a number, 1 or 0, through the same zero filter as the amounts.
        AddParamUnlessZero(TrackParams.IS_BEST_OFFER, isBestOffer ? 1 : 0);
    }
}
