/*
 * Plays the part of a shop on the local disk, with purchases kept as files in the store folder.
 * Initialize must come first, since it sets the listener that later calls report to. StartPurchase
 * writes a file, waits, and delivers; Finish deletes the file. A file still there is delivered
 * again by the next Initialize or Restore, so the listener has to cope with seeing a transaction
 * twice.
 */
using System.Text;

namespace Quillmere.Platform;

/// <summary>A shop that charges nothing. Each unfinished transaction is a file, so it survives a restart.</summary>
public sealed class DesktopStore : IStore, IStoreTill, IAppleStoreExtension
{
    private const string Extension = ".paid";
    private const float PaymentSeconds = 0.6f;

    private static readonly StoreProduct[] Catalogue =
    [
        new("best_offers", "USD 1.99"),
        new("minimal_benefit_apples", "USD 4.99"),
        new("average_benefit_apples", "USD 9.99"),
        new("maximum_benefit_apples", "USD 18.99"),
        new("minimal_benefit_pages", "USD 0.99"),
        new("average_benefit_pages", "USD 2.49"),
        new("maximum_benefit_pages", "USD 4.49"),
    ];

    private IReadOnlyList<string> _registered = [];
    private IPurchaseListener _listener = null!;

    /// <summary>Asks the player whether to pay. Without a sheet to ask on, every purchase counts as cancelled.</summary>
    public Func<StoreProduct, Task<bool>>? Confirm { get; set; }

    private static string Folder => Path.Combine(App.DataFolder, "store");

    public Task StartOnlineServices() => Task.CompletedTask;

    public async void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener)
    {
        (_registered, _listener) = (productIds, listener);
        try
        {
            var unfinished = await ReadUnfinished();
            // Comes before the deliveries, so the listener holds the till by the time
            // ProcessPurchase may need it.
            listener.OnInitialized(this, this);
            unfinished.ForEach(Deliver);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            listener.OnInitializeFailed(StoreFailure.Unavailable, error.Message);
        }
    }

    /// <summary>
    /// A product must be both registered through Initialize and in the catalogue; otherwise the
    /// answer is null.
    /// </summary>
    public StoreProduct? Find(string productId) =>
        _registered.Contains(productId) ? Array.Find(Catalogue, product => product.Id == productId) : null;

    public async void StartPurchase(StoreProduct product)
    {
        if (Confirm is null || !await Confirm(product))
        {
            _listener.OnPurchaseFailed(product, PurchaseFailure.Cancelled);
            return;
        }

        // The "N" format gives 32 hex digits without punctuation, which can serve as a file name.
        var purchase = new StorePurchase(Guid.NewGuid().ToString("N"), product.Id);
        var path = PathOf(purchase);
        try
        {
            // The file is written before the payment delay and the delivery, so a run that ends in
            // between leaves a transaction to pick up later. If the write fails, nothing is
            // delivered and the purchase is reported as declined.
            await Background.Run(() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(product.Id)));
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            _listener.OnPurchaseFailed(product, new FailedPurchase(product.Id, PurchaseFailure.Declined));
            return;
        }

        await Clock.Delay(PaymentSeconds);
        Deliver(purchase);
    }

    public async void Finish(StorePurchase purchase)
    {
        var path = PathOf(purchase);
        try
        {
            await Background.Run(() => File.Delete(path));
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            // The file remains, so the purchase will be delivered again; the failure is only
            // logged.
            EngineLog.Warning($"Transaction {purchase.TransactionId} stays open: {error.Message}");
        }
    }

    public async void Restore(Action<bool, string?> onAnswer)
    {
        try
        {
            var unfinished = await ReadUnfinished();
            // Answers that the reading worked before the purchases arrive. An empty folder also
            // counts as success.
            onAnswer(true, null);
            unfinished.ForEach(Deliver);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            onAnswer(false, error.Message);
        }
    }

    private void Deliver(StorePurchase purchase)
    {
        // On Pending the file stays until the game calls Finish itself.
        if (_listener.ProcessPurchase(purchase) == PurchaseHandling.Complete)
            Finish(purchase);
    }

    private static Task<List<StorePurchase>> ReadUnfinished()
    {
        var folder = Folder;
        // The file name is the transaction id and the content is the product id, the reverse of
        // what StartPurchase writes. A folder that does not exist yet gives an empty list.
        return Background.Run(_ => Task.FromResult((Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : [])
            .Select(path => new StorePurchase(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)))
            .ToList()));
    }

    private static string PathOf(StorePurchase purchase) => Path.Combine(Folder, purchase.TransactionId + Extension);

    private static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;
}
