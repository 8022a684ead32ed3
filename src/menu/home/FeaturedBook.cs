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
        var lift = MathF.Max(0, coverHeight * 0.77f - area.Y);
        var cover = LocalizedPicture(out library.coverUpLocalized, new Vector2(coverHeight * 0.75f, coverHeight))
            .At(0, (area.Y - coverHeight) / 2 + lift);

        // A wide screen crops the sky away as well, so there the title stands below, on a deeper shade.
        var shade = area with { Y = 2.2f + (area.X - Camera.DesignView.X) * 0.6f };
        var clear = Theme.Ink.WithAlpha(0);

        return Group("Current book",
            Plate(area, Theme.Ink, 0).Holding(cover).With(new ClipArea { Size = area }).At(0, (top + bottom) / 2),
            Shade(shade, clear, Theme.Ink).At(0, bottom + shade.Y / 2 - 0.02f),
            Shade(shade with { Y = shade.Y * 0.7f }, clear, Theme.Ink).At(0, bottom + shade.Y * 0.35f - 0.02f),
            Shade(area with { Y = 6 }, Theme.Ink, clear).At(0, bottom - 3),
            LocalizedPicture(out library.nameUpLocalized, new Vector2(6, 2.4f)).With(new PositionUiElements(
                new Place(WidthClasses.Phone, new Vector2(0, top - 1.1f - area.Y * 0.14f)),
                new Place(WidthClasses.Tablet, new Vector2(-2.6f, bottom + 1.15f)) { scale = new Vector2(0.85f) })),
            PrimaryButton("ui.menu.read", library.OpenSelectedBook, 4.1f, Icons.Book).With(new PositionUiElements(
                new Place(WidthClasses.Phone, new Vector2(0, bottom + 0.88f)),
                new Place(WidthClasses.Tablet, new Vector2(2.9f, bottom + 1.1f)))));
    }
}
