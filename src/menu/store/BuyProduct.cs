using Services;
using Services.Extensions;

namespace Quillmere.MainMenu;

/// <summary>The store screen's behaviour: it shows the prices and takes a purchase from the press to the shop's answer.</summary>
public sealed class BuyProduct(Purchaser purchaser) : Component
{
    /// <summary>What a price reads until the shop has named it.</summary>
    public const string UnknownPrice = "???";

    private const string locker = "BuyProduct";

    private static readonly Dictionary<string, ProductInfo> _products = new()
    {
        [Purchaser.best_offer] = new(300, 5),
        [Purchaser.maximum_benefit_apples] = new(2700, 0),
        [Purchaser.maximum_benefit_pages] = new(0, 30),
        [Purchaser.average_benefit_apples] = new(1300, 0),
        [Purchaser.average_benefit_pages] = new(0, 15),
        [Purchaser.minimal_benefit_apples] = new(600, 0),
        [Purchaser.minimal_benefit_pages] = new(0, 5),
    };

    public readonly List<AllPriceProducts> allPriceProducts = [];
    public IReadOnlyList<FontsForLogo> fontsForLogo = [];
    public TextLabel checkInitProduct = null!;
    public SceneObject restoreButton = null!;

    public delegate void Invokable();

    private static ISignalBus SignalBus => ServicesProvider.Get<ISignalBus>();

    public static ProductInfo ContentsOf(string productId) => _products[productId];

    /// <summary>Gives the player what a paid product holds.</summary>
    public static void Grant(string productId)
    {
        var (apples, pages) = ContentsOf(productId);
        ServicesProvider.Get<ISaveService>().UserData.AddBuyProduct(productId, apples, pages, productId == Purchaser.best_offer);
        ServicesProvider.Get<IBackendService>().SaveUserDataAsync().HandleExceptionToLogger();
    }

    public void Buy(string productId)
    {
        if (checkInitProduct.Text == UnknownPrice)
        {
            ServicesProvider.Get<IWindowsService>().ShowPurchaseError();
            return;
        }

        SignalBus.Fire(new ProcessingShowSignal(locker));
        BuyAsync(productId).HandleException(error =>
        {
            ReleaseOverlay();
            ServicesProvider.Get<ILogService>().Exception(error);
        });
    }

    // The screen lasts for the whole run, so each opening counts as its start and picks up a shop that answered late.
    protected override void OnEnable()
    {
        foreach (var entry in allPriceProducts)
        {
            if (purchaser.priceProduct.Find(known => known.nameProduct == entry.nameProduct) is { } known)
                entry.priceProduct.Text = WithLogo(known.priceProduct);
        }

        restoreButton.Active = App.Platform != AppPlatform.Android;
    }

    private async Task BuyAsync(string productId)
    {
        var check = await ServicesProvider.Get<IBackendCommandsFactory>().GetCheckSessionCmd().ExecuteAsync();
        if (check.IsSuccess)
        {
            purchaser.BuyConsumable(productId, _ => CompletionFunction(), ErrorFunction);
            return;
        }

        // A check that failed on the way says nothing of itself; an expired session has already said so and never ends.
        ReleaseOverlay();
        await ServicesProvider.Get<IConnectionService>().CheckInternetAsync(true, 0);
    }

    /// <summary>A price as the shop writes it, with the first currency code found in it put as its sign.</summary>
    public static string WithLogo(string price, IReadOnlyList<FontsForLogo> signs) =>
        signs.FirstOrDefault(logo => price.Contains(logo.name)) is { } logo ? price.Replace(logo.name, logo.tagFont) : price;

    private string WithLogo(string price) => WithLogo(price, fontsForLogo);

    private static void CompletionFunction()
    {
        SoundManager.soundManager?.PlaySound(Sounds.Reward);
        ReleaseOverlay();
    }

    private static void ErrorFunction()
    {
        ServicesProvider.Get<IWindowsService>().ShowPurchaseCancel();
        ReleaseOverlay();
    }

    private static void ReleaseOverlay() => SignalBus.Fire(new ProcessingHideSignal(locker));

    public sealed record ProductInfo(int AppleCount, int PageCount);

    public sealed record AllPriceProducts(string nameProduct, TextLabel priceProduct);

    /// <summary>A currency's code as the shop writes it, and the sign shown in its place.</summary>
    public sealed record FontsForLogo(string name, string tagFont);
}
