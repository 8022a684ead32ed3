/*
 * Receives the shop's reports: DesktopStore calls OnInitialized before it delivers unfinished
 * purchases, and the result of ProcessPurchase decides whether it finishes the transaction at
 * once.
 */
namespace Quillmere.Platform;

/// <summary>Hears from the shop, on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreTill controller, IAppleStoreExtension extensions);

    void OnInitializeFailed(StoreFailure reason);

    void OnInitializeFailed(StoreFailure reason, string message);

    PurchaseHandling ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);

    void OnPurchaseFailed(StoreProduct product, FailedPurchase description);
}
