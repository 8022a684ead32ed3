using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>How a product is shown, in the store and on the payment sheet.</summary>
public static class ProductLooks
{
    /// <summary>Pages are too pale to stand on vellum.</summary>
    public static readonly Color PaperGround = Color.Lerp(Theme.Parchment, Color.FromHex(0x6B54A3), 0.42f);

    public static IReadOnlyList<BuyProduct.FontsForLogo> CurrencySigns { get; } = [new("USD ", "$"), new("EUR ", "€")];

    public static Sprite? PictureOf(string productId) => productId switch
    {
        Purchaser.minimal_benefit_apples => Art.ApplesSmall,
        Purchaser.average_benefit_apples => Art.ApplesMedium,
        Purchaser.maximum_benefit_apples => Art.ApplesLarge,
        Purchaser.minimal_benefit_pages => Art.PagesSmall,
        Purchaser.average_benefit_pages => Art.PagesMedium,
        Purchaser.maximum_benefit_pages => Art.PagesLarge,
        _ => Art.BestOffer,
    };

    /// <summary>The apples and pages that a product holds, each with its icon.</summary>
    public static Widget Contents(string productId, TextStyle style, float width)
    {
        var (apples, pages) = BuyProduct.ContentsOf(productId);
        string?[] parts = [apples > 0 ? $"{apples} <sprite name=apple>" : null, pages > 0 ? $"{pages} <sprite name=page>" : null];
        var widget = Label(out var label, style, width);
        label.Text = string.Join("  +  ", parts.OfType<string>());
        return widget;
    }
}
