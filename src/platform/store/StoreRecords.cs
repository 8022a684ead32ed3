namespace Quillmere.Platform;

public sealed record StoreProduct(string Id, string LocalizedPrice, bool IsAvailable = true);

/// <summary>One payment. The same transaction may be delivered more than once.</summary>
public sealed record StorePurchase(string TransactionId, string ProductId);

public sealed record FailedPurchase(string ProductId, PurchaseFailure Reason);

public enum PurchaseHandling
{
    /// <summary>The shop finishes the transaction.</summary>
    Complete,

    /// <summary>The game will finish it through <see cref="IStoreTill.Finish"/>.</summary>
    Pending,
}

public enum StoreFailure
{
    Unavailable,
}

public enum PurchaseFailure
{
    Cancelled,
    Declined,
}
