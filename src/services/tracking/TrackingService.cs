/*
 * Subscribes to the game's signals once Init is called and maps them to tracking commands. Each
 * mapping goes through Track, which builds a new command from the signal and executes it at once.
 * A mapping may return null, and then nothing is sent. The user id is the exception: it is set on
 * the analytics directly, without a command.
 */
using Quillmere.Platform;

namespace Services.Tracking;

/// <summary>Turns the game's signals into analytics events, so that no other code has to send any.</summary>
public sealed class TrackingService(ISignalBus signalBus) : ITrackingService
{
    public void Init()
    {
        signalBus.Subscribe<UserIdReadySignal>(signal => Outside.Current.Analytics.SetUserId(signal.UserId));
        Track<SeriesCompleteSignal>(s => new TrackSeriesCompleteCmd(s.StoryName, s.Season, s.Series));
        Track<LoadSeriesStartSignal>(s => new TrackReloadSeriesCmd(s.StoryName, s.SeasonNumber, s.SeriesNumber));
        Track<LoadSeasonStartSignal>(s => new TrackReloadSeasonCmd(s.StoryName, s.SeasonNumber));
        Track<SeriesRateSignal>(s => new TrackSeriesRateCmd(s.StoryName, s.Season, s.Series, s.Rate, s.PrevRate));
        Track<SeasonRateSignal>(s => new TrackSeasonRateCmd(s.StoryName, s.Season, s.Rate, s.PrevRate));
        Track<SeriesStartSignal>(s => new TrackSeriesStartCmd(s.StoryName, s.SeasonNumber, s.SeriesNumber));
        // The first matching arm wins, so a signal flagged for both apples and pages counts as
        // apples only. One with none of the three flags sends nothing.
        Track<AdsWatchedSignal>(s => s switch
        {
            { IsFromMenuForApples: true } => new TrackAdsWatchedFromMenuForApplesCmd(s.AppleCount),
            { IsFromMenuForPages: true } => new TrackAdsWatchedFromMenuForPagesCmd(s.PageCount),
            { IsFromSeriesComplete: true } => new TrackAdsWatchedFromSeriesCompleteCmd(s.AppleCount),
            _ => null,
        });
        Track<UsePromoCodeSignal>(s => new TrackUsePromoCodeCmd(s.IsSuccess, s.AppleCount, s.PageCount));
        // Passed or cancelled is tested before paid, so a game both passed and paid for sends only
        // the passed event. Only IsPassed is handed on: for a cancelled game it is false, which
        // selects the cancelled event.
        Track<MiniGameCompleteSignal>(s => s switch
        {
            { IsPassed: true } or { IsCancelled: true } => new TrackMiniGameCompleteCmd(s.StoryName, s.MiniGameName, s.IsPassed),
            { IsPaid: true } => new TrackMiniGamePaidCmd(s.StoryName, s.MiniGameName, s.ApplesPaid),
            _ => null,
        });
        Track<PaidAnswerSignal>(s => new TrackPaidAnswerCmd(s.StoryName, s.Answer, s.PriceApples, s.AnswerIndex));
        // Only wardrobe items with a price above 0 are reported, here and in the next two; a free
        // one gives null.
        Track<AddWardrobeDressSignal>(s => s.Price > 0 ? new TrackPaidDressCmd(s.StoryName, s.Key, s.Price) : null);
        Track<AddWardrobeBijouterieSignal>(s => s.Price > 0 ? new TrackPaidAccessoriesCmd(s.StoryName, s.Key, s.Price) : null);
        Track<AddWardrobeHairSignal>(s => s.Price > 0 ? new TrackPaidHairstyleCmd(s.StoryName, s.Key, s.Price) : null);
        Track<InAppPurchaseSignal>(s => new TrackInAppPurchaseCmd(s.ProductId, s.AppleCount, s.PageCount, s.IsBestOffer));
    }

    private void Track<TSignal>(Func<TSignal, ICommand?> eventOf) =>
        signalBus.Subscribe<TSignal>(signal => eventOf(signal)?.Execute());
}
