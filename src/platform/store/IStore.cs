namespace Quillmere.Platform;

/// <summary>The platform's shop for consumable products.</summary>
public interface IStore
{
    /// <summary>Starts the online services that the shop relies on.</summary>
    Task StartOnlineServices();

    /// <summary>Answers the listener in a later frame, and then delivers whatever earlier runs left unfinished.</summary>
    void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener);
}

/// <summary>A shop that is ready to sell.</summary>
public interface IStoreTill
{
    StoreProduct? Find(string productId);

    void StartPurchase(StoreProduct product);

    /// <summary>Tells the shop that the goods were handed over. Until then it delivers them again at every launch.</summary>
    void Finish(StorePurchase purchase);
}

/// <summary>What only Apple's shop offers.</summary>
public interface IAppleStoreExtension
{
    void Restore(Action<bool, string?> onAnswer);
}
