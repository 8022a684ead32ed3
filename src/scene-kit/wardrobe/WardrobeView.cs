/*
 * Lays out the wardrobe screen and wires it to a WardrobeBase. Build makes four tabs, the arrows
 * and the reset and apply buttons, then hands them to a ShowcaseView with the dressing room as
 * backdrop and the slot as exhibit. Each tab adds an Elements to the wardrobe, which later fills
 * it and switches between tabs by its index.
 */
using static Api.StoryConsts;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>The look of both wardrobes.</summary>
public static class WardrobeView
{
    /// <summary>What a figure's slot is called for its clothes to be drawn over the dressing room.</summary>
    public const string SlotName = "Wardrobe slot";

    private const float TabGap = 0.12f;

    /// <summary>
    /// Four tabs and the three gaps between them fill the showcase's width exactly.
    /// </summary>
    private static readonly Vector2 TabSize = new((ShowcaseView.Width - 3 * TabGap) / 4, 1.36f);

    public static void Build(WardrobeBase wardrobe, SceneObject slot)
    {
        (wardrobe.selectedColor, wardrobe.deselectedColor) = (Theme.DeepTeal, Theme.Muted);
        // One shared parent for the four item names, which lie on the same spot; only the open
        // tab's name is active.
        var names = new Widget("Names", new Vector2(ShowcaseView.CaptionWidth, 1));
        // Tabs are built from left to right, which fixes their indexes: faces 0, hair 1, dresses
        // 2, accessories 3. The last row also spans the full width: 3.8 for reset, a 0.24 gap and
        // the remaining Width - 4.04 for apply.
        var controls = Column(0.22f,
            Row(TabGap,
                Tab(wardrobe, CLOTH_TYPE_FACE, "ui.wardrobe.faces", Icons.Face, names),
                Tab(wardrobe, CLOTH_TYPE_HAIR, "ui.wardrobe.hair", Icons.Hair, names),
                Tab(wardrobe, CLOTH_TYPE_DRESS, "ui.wardrobe.dresses", Icons.Dress, names),
                Tab(wardrobe, CLOTH_TYPE_BIJOUTERIE, "ui.wardrobe.accessories", Icons.Necklace, names)),
            ShowcaseView.Arrows(wardrobe, names),
            Row(0.24f,
                SecondaryButton("ui.wardrobe.reset", wardrobe.ResetWardrobe, 3.8f, Icons.Restart).Out(out wardrobe.resetButton),
                PrimaryButton("ui.wardrobe.apply", wardrobe.ApplyCloth, ShowcaseView.Width - 4.04f).Named("Apply")));
        // This flag doubles as the wardrobe's record of unsaved changes, so reset does nothing
        // until a step turns it on. The button exists only once the controls are built.
        wardrobe.resetButton.Interactable = false;

        slot.LocalScale = new Vector2(ShowcaseView.FigureScale);
        new ShowcaseView(wardrobe, "Wardrobe screen")
        {
            Backdrop = DressingRoom.Build(out wardrobe.room),
            BackdropLayer = Layers.WardrobeBackground,
            Exhibit = slot,
            Lift = ShowcaseView.FigureLift,
        }.Build(controls);
    }

    private static Widget Tab(WardrobeBase wardrobe, string clothType, string key, Sprite? glyph, Widget names)
    {
        // The tinted plate and its edge mark the open tab. It is listed in parentElements, so
        // SelectedWindow hides it on the others.
        var mark = Plate(TabSize, Color.Lerp(Theme.Parchment, Theme.Teal, 0.24f)).Out(out Panel outline);
        (outline.EdgeColor, outline.EdgeWidth) = (Theme.DeepTeal, Theme.Edge * 1.5f);
        var caption = TextStyle.Small with { FontSize = Theme.SmallestText, Color = Theme.Plum };
        var face = Plate(TabSize, Theme.Vellum).Holding(
            mark,
            Icon(glyph, 0.72f).At(0, 0.22f).Out(out SpriteRenderer icon),
            Label(out var count, caption with { Font = FontStyle.Bold }, 0.6f).At(0.76f, 0.36f),
            Text(key, caption, TabSize.X).At(0, -0.38f));
        var page = Text(out var name, TextStyle.Strong with { FontSize = 50 }, ShowcaseView.CaptionWidth)
            .Named(ShowcaseView.ItemName).Under(names);

        // Read before the Add, so it equals the new entry's position. Reading Count inside the
        // click handler instead would give 4 for every tab.
        var number = wardrobe.elements.Count;
        wardrobe.elements.Add(new Elements
        {
            clothType = clothType,
            parentElements = [mark, page],
            icon = icon,
            nameElementLocalized = name,
            countElements = count,
        });
        return Button(key, face, () => wardrobe.SelectedWindow(number));
    }
}
