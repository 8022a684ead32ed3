using Quillmere.SceneKit;
using Services.Localization;

namespace Quillmere.Driver;

/// <summary>The shops, the food choice and the wardrobes. Items go by their script names, such as "одежда linen".</summary>
public sealed partial class Device
{
    /// <summary>The shop, food choice or wardrobe that waits for the player now, if one does.</summary>
    public Showcase? OpenShowcase => Root.GetInTree<Showcase>().FirstOrDefault(showcase => showcase.IsOpen);

    /// <summary>Waits for a showcase to stand still, and gives the item that its caption names.</summary>
    public string ShownItem =>
        WaitForShowcase().screen.Tree().First(node => node.Name == ShowcaseView.ItemName).Get<LocalizedText>()!.Key!;

    /// <summary>The pictures of the figure or the dish on show, back to front.</summary>
    public List<string> ShownLayers =>
    [
        .. WaitForShowcase().carousel.Owner.GetInTree<SpriteRenderer>()
            .Where(layer => layer.Alpha > 0).OrderBy(layer => layer.Owner.Depth).Select(layer => layer.Sprite!.Name),
    ];

    public Showcase WaitForShowcase()
    {
        WaitUntil(() => OpenShowcase is { carousel.IsMoving: false, animator.IsPlaying: false }, what: "a shop or a wardrobe");
        return OpenShowcase!;
    }

    /// <summary>Opens the wardrobe from the story's top bar, bringing the bar down first.</summary>
    public Device OpenWardrobe()
    {
        Tap("Top bar");
        Tap("Wardrobe");
        WaitForShowcase();
        return this;
    }

    /// <summary>Leafs once round the shop, or the wardrobe's open tab, and gives what it met.</summary>
    public List<string> LeafThrough(string? stopAt = null)
    {
        List<string> items = [];
        while (!items.Contains(ShownItem))
        {
            items.Add(ShownItem);
            if (ShownItem != stopAt && Locate("Next") is { } arrow)
                Tap(arrow);
        }

        return items;
    }

    /// <summary>Leafs to the item; in a wardrobe, on the tab that holds it.</summary>
    public Device TryOn(string item)
    {
        if (WaitForShowcase() is WardrobeBase)
            Tap(TabOf(item));
        var met = LeafThrough(stopAt: item);
        return met[^1] == item ? this : throw new InvalidOperationException($"\"{item}\" is not among: {string.Join(", ", met)}");
    }

    /// <summary>Presses the main button, and waits until the screen has gone or a window says why it stays.</summary>
    public Device Apply()
    {
        var showcase = WaitForShowcase();
        Tap("Apply");
        WaitUntil(() => !showcase.screen.Active || (showcase.IsOpen && Locate("Close") is not null), what: "the choice");
        return this;
    }

    public Device Pick(string item) => TryOn(item).Apply();

    private static string TabOf(string item) =>
        item.Contains(StoryConsts.BODY) ? "ui.wardrobe.faces"
        : item.Contains(StoryConsts.CLOTH_TYPE_HAIR) ? "ui.wardrobe.hair"
        : item.Contains(StoryConsts.CLOTH_TYPE_DRESS) ? "ui.wardrobe.dresses"
        : "ui.wardrobe.accessories";
}
