/*
 * Lays out the store window and ties its parts to one BuyProduct, which all the tiles share. Each
 * tile shows a product's picture, contents and price, and a press on it calls Buy with the
 * product's id. Price labels are registered with the BuyProduct while the tiles are being built,
 * so the order of the layout is also the order of its price list.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the store: the balances, the best offer, a row of apples and a row of pages.</summary>
public static class StoreWindow
{
    private const float TileGap = 0.16f;

    /// <summary>
    /// Three tiles and the two gaps between them fill the content's width. With a width of 8, a
    /// tile would be (8 - 0.32) / 3 = 2.56 wide.
    /// </summary>
    private static readonly Vector2 TileSize = new((ContentWidth - 2 * TileGap) / 3, 4);

    public static Fader Build(Purchaser purchaser, SceneObject parent)
    {
        var buy = new BuyProduct(purchaser) { fontsForLogo = ProductLooks.CurrencySigns };
        var window = Window("Store window",
            Title("ui.store.title"),
            Balances(),
            Column(TileGap,
                BestOffer(buy),
                Shelf(buy, Theme.Vellum,
                    Purchaser.minimal_benefit_apples, Purchaser.average_benefit_apples, Purchaser.maximum_benefit_apples),
                Shelf(buy, ProductLooks.PaperGround,
                    Purchaser.minimal_benefit_pages, Purchaser.average_benefit_pages, Purchaser.maximum_benefit_pages)));
        // Read after the window is built, because building it fills the list. The best offer is
        // built before the shelves and so registers its label ahead of theirs; moving it below
        // them would change which label is taken here.
        buy.checkInitProduct = buy.allPriceProducts[0].priceProduct;

        // The restore button sits 0.8 below the window's lower edge: for a height of 10, its y is
        // -5.8. Out sets buy.restoreButton before buy itself is attached to the window.
        window.Closable()
            .Holding(TextButton(ButtonStyle.Dark, "ui.store.restore", purchaser.RestorePurchases, 7.4f, Icons.Restart)
                .At(0, -window.Size.Y / 2 - 0.8f).Out(out buy.restoreButton))
            .With(buy)
            .With(new WindowAlignment(menuPosition: 0.1f, gamePosition: 0.3f))
            .Under(parent)
            .Out(out Fader fader);
        return fader;
    }

    private static Widget Balances()
    {
        var row = Row(Balance(Icons.Apple, out var apples), Balance(Icons.Page, out var pages));
        return row.With(new CountApplesPages { apples = [apples], pages = [pages] });

        static Widget Balance(Sprite? icon, out TextLabel count) => Pill(new Vector2(2.8f, 0.86f)).Holding(
            Icon(icon).At(-0.92f, 0), Label(out count, TextStyle.Strong.OnDark, 1.7f).At(0.32f, 0));
    }

    private static Widget BestOffer(BuyProduct buy)
    {
        const string id = Purchaser.best_offer;
        var banner = ButtonFace(ButtonStyle.Dark, new Vector2(ContentWidth, 3.2f)).Out(out Panel panel).Holding(
            Icon(ProductLooks.PictureOf(id), 3).At(-2.3f, 0),
            Column(0.12f,
                Text("ui.store.best_offer", TextStyle.Strong with { Color = Theme.Gold }, 4.4f),
                ProductLooks.Contents(id, TextStyle.Title.OnDark with { FontSize = 54 }, 4.4f),
                Price(buy, id, ButtonStyle.Primary, 3.4f)).At(1.5f, 0));
        panel.CornerRadius = 0.28f;
        return Button(id, banner, () => buy.Buy(id));
    }

    /// <summary>
    /// The spread runs the query at once, so the tiles are built, and their prices registered, in
    /// the order of the ids.
    /// </summary>
    private static Widget Shelf(BuyProduct buy, Color ground, params string[] ids) =>
        Row(TileGap, [.. ids.Select(id => Tile(buy, id, ground))]);

    private static Widget Tile(BuyProduct buy, string id, Color ground) => Button(id, Plate(TileSize, ground).Holding(Column(0.1f,
        Icon(ProductLooks.PictureOf(id), 2.1f),
        ProductLooks.Contents(id, TextStyle.Strong, TileSize.X),
        Price(buy, id, ButtonStyle.Dark, TileSize.X - 0.32f))), () => buy.Buy(id));

    /// <summary>
    /// The tag only looks like a button and has no action of its own; the press belongs to the tile
    /// or banner around it. Its label shows the unknown price until another is written through the
    /// entry registered with buy.
    /// </summary>
    private static Widget Price(BuyProduct buy, string id, ButtonStyle style, float width)
    {
        var tag = ButtonFace(style, new Vector2(width, 0.9f))
            .Holding(Label(out var price, TextStyle.Strong with { FontSize = 40, Color = style.Caption }, width - 0.2f));
        price.Text = BuyProduct.UnknownPrice;
        buy.allPriceProducts.Add(new(id, price));
        return tag;
    }
}
