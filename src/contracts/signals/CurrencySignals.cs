/*
 * Reports changes in apples and pages, and the purchases, promo codes and adverts connected with
 * them, as immutable records.
 */
namespace Api;

public sealed record CountAppleSignal(int Value, int Delta);

public sealed record CountPageSignal(int Value, int Delta);

public sealed record BoughtApplesSignal(int Value, int Delta);

public sealed record BoughtPagesSignal(int Value, int Delta);

public sealed record BoughtBestOfferSignal(int AppleDelta, int PagesDelta);

public sealed record InAppPurchaseSignal(string ProductId, int AppleCount, int PageCount, bool IsBestOffer);

public sealed record UsePromoCodeSignal(bool IsSuccess, int AppleCount, int PageCount);

public sealed record LastDailyCollectTimeSignal(DateTime Time);

public sealed record AdsWatchedSignal
{
    /// <summary>
    /// Private, as are the init accessors, so outside code gets its signals from the factories, and
    /// each of those sets one origin flag.
    /// </summary>
    private AdsWatchedSignal()
    {
    }

    public int AppleCount { get; private init; }

    public int PageCount { get; private init; }

    public bool IsFromMenuForApples { get; private init; }

    public bool IsFromMenuForPages { get; private init; }

    public bool IsFromSeriesComplete { get; private init; }

    public static AdsWatchedSignal CreateForMenuApples(int appleCount) =>
        new() { AppleCount = appleCount, IsFromMenuForApples = true };

    public static AdsWatchedSignal CreateForMenuPages(int pageCount) =>
        new() { PageCount = pageCount, IsFromMenuForPages = true };

    /// <summary>
    /// Pays in apples as the menu does, so AppleCount alone does not tell the origin:
    /// CreateForSeriesComplete(5) gives AppleCount 5, PageCount 0 and only IsFromSeriesComplete
    /// true.
    /// </summary>
    public static AdsWatchedSignal CreateForSeriesComplete(int appleCount) =>
        new() { AppleCount = appleCount, IsFromSeriesComplete = true };
}
