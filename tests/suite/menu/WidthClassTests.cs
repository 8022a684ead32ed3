/*
 * Checks how the interface picks a layout entry by the width of the screen and applies it to
 * positions, fonts and grids. Both tests build a few objects in a sandbox, add the layout
 * component last so that it finds them, and read the result at once.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Place = Quillmere.SceneKit.PositionUiElements.Positions;

namespace Quillmere.Tests;

public sealed class WidthClassTests
{
    /// <summary>
    /// The narrow screen is equally near the two entries of 5, and the earlier one wins with x = 1.
    /// It names no sizes, so 46 and 9 stay. The wide screen takes the entry of 8, which sets 60 and
    /// 4. Neither names a style, so the text stays italic.
    /// </summary>
    [Theory]
    [InlineData(540, 1, 46, 9)]
    [InlineData(720, 3, 60, 4)]
    public void Element_takes_the_first_nearest_entry_and_keeps_what_that_leaves_out(
        int screenWidth, float x, float fontSize, float width)
    {
        using var sandbox = new Sandbox(settings => settings with { ScreenSize = new Vector2(screenWidth, 960) });
        var element = new SceneObject("Element");
        element.Add<CameraOverview>();
        var text = element.Add(new TextLabel { FontSize = 46, Size = new Vector2(9, 1), Style = FontStyle.Italic });

        element.Add(new PositionUiElements(
            new Place(5, new Vector2(1, 0)),
            new Place(5, new Vector2(2, 0)),
            new Place(8, new Vector2(3, 0)) { maxSize = 60, widthHeight = new Vector2(4, 1) }));

        Assert.Equal((x, fontSize, width, FontStyle.Italic), (element.LocalPosition.X, text.FontSize, text.Size.X, text.Style));
    }

    [Fact]
    public void Shelf_layout_drops_fractions_of_its_margins_and_reaches_hidden_genres()
    {
        using var sandbox = new Sandbox();
        var shelf = new SceneObject("Shelf");
        // The genre is inactive, so a search that skips hidden objects would miss it. The label on
        // the shelf itself must not be touched.
        var (genre, other) = (new SceneObject("Genre", shelf) { Active = false }.Add<TextLabel>(), shelf.Add<TextLabel>());
        var grid = new GridLayout();
        var entry = new SizeScrollBooks.TransformObjects(5.4f, new Vector4(12.9f, 2, 3, 4), new Vector2(4, 5), Vector2.One, 33);

        shelf.Add(new SizeScrollBooks(grid, entry));

        // The left margin of 12.9 becomes 12: the fraction is cut off, not rounded.
        Assert.Equal((new Padding(12, 2, 3, 4), new Vector2(4, 5)), (grid.Padding, grid.CellSize));
        Assert.Equal((Vector2.One, 33f, 46f), (genre.Owner.LocalPosition, genre.FontSize, other.FontSize));
    }
}
