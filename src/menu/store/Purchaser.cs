/*
 * Connects the game to the platform's store, from the start of a purchase to the saving of its
 * goods. OnStart hands this listener to the store, which reports back through OnInitialized,
 * ProcessPurchase and the failure methods. A recognized payment is only queued at first. OnFrame
 * settles the queue once start-up has succeeded: the goods are granted, the save is written, and
 * only then is the store told that the purchases are finished.
 */
using Quillmere.Platform;
using Services;
using Services.Extensions;

namespace Quillmere.MainMenu;

/// <summary>The run's client of the platform's shop. It credits every payment, even one that no screen waits for.</summary>
public sealed class Purchaser : Component, IPurchaseListener
{
    public const string best_offer = "best_offers";
    public const string maximum_benefit_apples = "maximum_benefit_apples";
    public const string maximum_benefit_pages = "maximum_benefit_pages";
    public const string average_benefit_apples = "average_benefit_apples";
    public const string average_benefit_pages = "average_benefit_pages";
    public const string minimal_benefit_apples = "minimal_benefit_apples";
    public const string minimal_benefit_pages = "minimal_benefit_pages";

    private static readonly string[] RegistrationOrder =
    [
        best_offer, maximum_benefit_apples, maximum_benefit_pages, average_benefit_pages, average_benefit_apples,
        minimal_benefit_apples, minimal_benefit_pages,
    ];

    /// <summary>
    /// The order in which OnInitialized fills priceProduct. It differs from the registration order
    /// in the average pair, where apples come before pages.
    /// </summary>
    private static readonly string[] PriceOrder =
    [
        best_offer, maximum_benefit_apples, maximum_benefit_pages, average_benefit_apples, average_benefit_pages,
        minimal_benefit_apples, minimal_benefit_pages,
    ];

    /// <summary>
    /// Payments answered with Pending. They stay here until a local save that includes them has
    /// succeeded.
    /// </summary>
    private readonly List<StorePurchase> _unfinished = [];
    private IStoreTill? m_StoreController;
    private IAppleStoreExtension? m_StoreExtensionProvider;
    private BuyProduct.Invokable? errorFunction;
    private bool _isStartupComplete;

    public event Action<StorePurchase>? OnComplete;

    public List<PriceProduct> priceProduct { get; } = [];

    private static ILogService Log => ServicesProvider.Get<ILogService>();

    /// <summary>
    /// OnInitialized sets both fields together, so a true result makes the null-forgiving uses of
    /// them valid.
    /// </summary>
    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>
    /// Replaces the callbacks of the previous purchase instead of adding to them. They are set
    /// before the purchase starts because BuyProductID can fail at once and then calls the error
    /// callback.
    /// </summary>
    public void BuyConsumable(string productId, Action<StorePurchase>? completion, BuyProduct.Invokable? error)
    {
        (OnComplete, errorFunction) = (completion, error);
        BuyProductID(productId);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Warning("RestorePurchases FAIL. Not initialized.");
        }
        else if (App.Platform != AppPlatform.IOS)
        {
            Log.Error($"RestorePurchases FAIL. Not supported on this platform. Current = {App.Platform}");
        }
        else
        {
            Log.Debug("RestorePurchases started ...");
            m_StoreExtensionProvider!.Restore((success, message) => Log.Debug(
                $"RestorePurchases continuing: {success}. "
                + $"If no further messages, no purchases available to restore.\n{message}"));
        }
    }

    public void OnInitialized(IStoreTill controller, IAppleStoreExtension extensions)
    {
        Log.Debug("OnInitialized: PASS");
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
        // A product that the store does not know comes back as null and is dropped by OfType, so
        // the list holds just the products that can be priced.
        foreach (var product in PriceOrder.Select(controller.Find).OfType<StoreProduct>())
            priceProduct.Add(new PriceProduct(product.Id, product.LocalizedPrice));
    }

    public void OnInitializeFailed(StoreFailure reason) => Log.Error($"OnInitializeFailed InitializationFailureReason:{reason}");

    public void OnInitializeFailed(StoreFailure reason, string message) =>
        Log.Error("OnInitializeFailed InitializationFailureReason:", reason, "msg:", message);

    /// <summary>
    /// Pending keeps the purchase open at the store until Settle calls Finish. An unrecognized
    /// product is answered with Complete, since nothing will be granted for it later.
    /// </summary>
    public PurchaseHandling ProcessPurchase(StorePurchase purchase)
    {
        // A product is recognized when OnInitialized has listed it.
        if (!priceProduct.Exists(entry => entry.nameProduct == purchase.ProductId))
        {
            errorFunction?.Invoke();
            Log.Error($"ProcessPurchase: FAIL. Unrecognized product: '{purchase.ProductId}'");
            return PurchaseHandling.Complete;
        }

        _unfinished.Add(purchase);
        Log.Debug(purchase.ProductId);
        return PurchaseHandling.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        errorFunction?.Invoke();
        Log.Error($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
    }

    public void OnPurchaseFailed(StoreProduct product, FailedPurchase description)
    {
        errorFunction?.Invoke();
        Log.Error($"ProcessPurchase: FAILED. ProductId: '{description.ProductId}, reason: {description.Reason}'");
    }

    protected override void OnCreate() => ServicesProvider.Get<ISignalBus>().Subscribe<StartupCompleteSignal>(OnStartupComplete);

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        // Not awaited, so the store's initialization does not wait for the online services. As the
        // local function is async, an exception thrown by the call itself also ends up in the
        // task, and cannot stop the next line.
        StartOnlineServices().HandleExceptionToLogger();
        Outside.Current.Store.Initialize(RegistrationOrder, this);

        static async Task StartOnlineServices() => await Outside.Current.Store.StartOnlineServices();
    }

    // Start-up replaces the balances with the saved or the cloud's ones, so an earlier grant would be lost.
    protected override void OnFrame()
    {
        if (_isStartupComplete && _unfinished.Count > 0)
            Settle();
    }

    protected override void OnDestroy() =>
        ServicesProvider.Get<ISignalBus>().Unsubscribe<StartupCompleteSignal>(OnStartupComplete);

    /// <summary>
    /// The flag only ever turns on: after one success, a later signal without success leaves it
    /// true.
    /// </summary>
    private void OnStartupComplete(StartupCompleteSignal signal) => _isStartupComplete |= signal.IsSuccess;

    private void BuyProductID(string productId)
    {
        // The pattern fails both for a product that is not found and for one that is unavailable.
        // Checking IsInitialized first keeps Find from being called on a null controller.
        if (IsInitialized() && m_StoreController!.Find(productId) is { IsAvailable: true } product)
        {
            m_StoreController.StartPurchase(product);
            return;
        }

        errorFunction?.Invoke();
        Log.Warning(IsInitialized()
            ? "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            : "BuyProductID FAIL. Not initialized.");
    }

    // The transaction's id goes into the same write as its goods: a crash on either side of it neither loses nor doubles them.
    private void Settle()
    {
        var save = ServicesProvider.Get<ISaveService>();
        foreach (var purchase in _unfinished)
        {
            // False means that this transaction was credited before, so it gets no second grant.
            // It still stays in the list, to be finished below.
            if (!save.AddCreditedPurchase(purchase.TransactionId))
                continue;
            try
            {
                BuyProduct.Grant(purchase.ProductId);
            }
            finally
            {
                OnComplete?.Invoke(purchase);
            }
        }

        // After a failed write the list is kept and the next frame tries again. The ids recorded
        // by then make the loop skip the grants, so only the write and the finishing are repeated.
        if (!save.FlushLocal(false))
            return;
        _unfinished.ForEach(m_StoreController!.Finish);
        _unfinished.Clear();
    }

    public sealed record PriceProduct(string nameProduct, string priceProduct);
}
