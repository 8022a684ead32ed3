/*
 * Builds the scrolling grid of books with its heading, and gives the library the means to fill it.
 * Build makes no books: it stores a factory in library.bookExample, which ScrollBooks calls once
 * for each story, and the scroll view in library.scroll. The sizes of book, plank and cell depend
 * on each other and on HomeLayout.ShelfHeight, so change them together.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the shelf and the books that stand on it, two to a row.</summary>
internal static class Shelf
{
    private const float PlankHeight = 0.26f;

    // With a second row the books are shorter, so that its top shows and invites a scroll.
    private static Vector2 BookSize =>
        new Vector2(0.75f, 1) * (HomeLayout.ShelfHeight - 0.74f) - new Vector2(0, Catalogue.Stories.Count() > 2 ? 0.5f : 0);

    public static Widget Build(ScrollBooks library)
    {
        var shelf = ScrollGrid(new Vector2(View.Width, HomeLayout.ShelfHeight), Vector2.One, out var grid)
            .At(0, HomeLayout.ShelfBottom + HomeLayout.ShelfHeight / 2).Out(out library.scroll);
        grid.Spacing = new Vector2(0, 0.2f);

        var sizes = new SizeScrollBooks(grid,
            Layout(WidthClasses.Phone, cellWidth: 4.9f),
            Layout(WidthClasses.Tablet, cellWidth: 5.2f));
        // The positions are loaded again after each new book, so that the layout for the current
        // width class also reaches the book just added.
        library.bookExample = () =>
        {
            var book = NewBook(grid);
            sizes.LoadPositions(CameraOverview.cameraOverview);
            return book;
        };

        var heading = Row(0.2f,
            Rule(),
            Text("ui.menu.library", TextStyle.Strong with { Color = Theme.Gold }, 3.2f),
            Rule()).At(0, HomeLayout.ShelfTop + 0.27f);
        return Group("Shelf", heading, shelf.With(sizes).With(new ResetScroll(library.scroll)));
    }

    private static Widget Rule() => Plate(new Vector2(2.6f, 0.03f), Theme.Gold.WithAlpha(0.55f));

    /// <summary>
    /// The cell is exactly as high as a book with its plank. With a ShelfHeight of 5.3 and more
    /// than two stories, a book is 3.42 x 4.06, the cell 4.32 high and the position's Y 0.6 - 2.03
    /// = -1.43.
    /// </summary>
    private static SizeScrollBooks.TransformObjects Layout(float widthClass, float cellWidth) => new(
        widthClass,
        padding: new Vector4(0, 0, 28, 18),
        cellSize: new Vector2(cellWidth, BookSize.Y + PlankHeight),
        position: new Vector2(0.08f, 0.6f - BookSize.Y / 2),
        maxSize: Theme.SmallestText);

    /// <summary>
    /// Fills the picture and text fields of a new Books component while building its face. The book
    /// has no story until Show is called on it.
    /// </summary>
    private static Books NewBook(GridLayout grid)
    {
        using var assembly = SceneObject.Assemble();
        var (book, size) = (new Books(), BookSize);
        // Both gradient colours are clear, so only the thin gold edge shows over the cover.
        var gilding = new Panel
        {
            Size = size,
            Gradient = (Color.Clear, Color.Clear),
            CornerRadius = 0.12f,
            EdgeColor = Theme.Gold.WithAlpha(0.75f),
            EdgeWidth = 0.03f,
        };
        var face = Group("Face",
            Plate(size - new Vector2(0, 0.14f), Theme.Vellum, 0.08f).At(0.1f, 0),
            new Widget("Binding", size).With(new Panel { Size = size, Color = Theme.Plum, CornerRadius = 0.12f, Shadow = 0.25f }),
            LocalizedPicture(out book.coverDownLocalized, size, SpriteFit.Cover, cornerRadius: 0.12f),
            Plate(size with { X = 0.2f }, Color.Black.WithAlpha(0.35f), 0.08f).At(0.1f - size.X / 2, 0),
            Plate(size with { X = 0.03f }, Theme.Gold.WithAlpha(0.6f), 0).At(0.22f - size.X / 2, 0),
            new Widget("Gilding", size).With(gilding),
            LocalizedPicture(out book.nameDownLocalized, new Vector2(0.8f, 0.32f) * size.X).At(0.1f, size.Y * 0.35f),
            Text(out book.genreLocalized, TextStyle.Small.OnDark, size.X - 0.4f, lines: 2).Named(SizeScrollBooks.GenreName));

        // The plank is 0.02 wider than the cell and the grid has no horizontal spacing, so the
        // planks of a row meet without a gap.
        var plank = Shade(new Vector2(grid.CellSize.X + 0.02f, PlankHeight), Color.FromHex(0x9A6A45), Color.FromHex(0x4A2E2A));
        // The plank is centred on -size.Y / 2 and the book is raised by half of PlankHeight, which
        // puts the book's lower edge on the plank's upper edge.
        Group("Place",
            plank.At(0, -size.Y / 2),
            Button("Book", face, book.SelectedBook).At(0, PlankHeight / 2).With(book)).Under(grid.Owner);
        return book;
    }
}
