using static Quillmere.SceneKit.Widgets;
using Place = Quillmere.SceneKit.PositionUiElements.Positions;

namespace Quillmere.MainMenu;

/// <summary>Builds the current story's cover across the top of the menu, with the button that opens it.</summary>
internal static class FeaturedBook
{
    public static Widget Build(ScrollBooks library)
    {
        var (top, bottom) = (View.Top, HomeLayout.FeatureBottom);
        var area = new Vector2(View.Width, top - bottom);

        // Covers are 3:4 with calm ground in their last quarter, which is the part to lose.
        var coverHeight = MathF.Max(area.X / 0.75f, area.Y / 0.8f);
        var lift = MathF.Max(0, coverHeight * 0.78f - area.Y);
        var cover = LocalizedPicture(out library.coverUpLocalized, new Vector2(coverHeight * 0.75f, coverHeight))
            .At(0, (area.Y - coverHeight) / 2 + lift);
        var clear = Theme.Ink.WithAlpha(0);

        return Group("Current book",
            Plate(area, Theme.Ink, 0).Holding(cover).With(new ClipArea { Size = area }).At(0, (top + bottom) / 2),
            Shade(area with { Y = 2.4f }, clear, Theme.Ink).At(0, bottom + 1.18f),
            Shade(area with { Y = 2.4f }, Theme.Ink, clear).At(0, bottom - 1.18f),
            LocalizedPicture(out library.nameUpLocalized, new Vector2(6, 2.4f)).With(new PositionUiElements(
                new Place(WidthClasses.Phone, new Vector2(0, top - 1.1f - area.Y * 0.14f)),
                new Place(WidthClasses.Tablet, new Vector2(-3.2f, bottom + 1.4f)) { scale = new Vector2(0.95f) })),
            PrimaryButton("ui.menu.read", library.OpenSelectedBook, 4.7f, Icons.Book).With(new PositionUiElements(
                new Place(WidthClasses.Phone, new Vector2(0, bottom + 0.95f)),
                new Place(WidthClasses.Tablet, new Vector2(3.6f, bottom + 1.3f)))));
    }
}
