namespace Quillmere.SceneKit;

/// <summary>The pieces that every screen is built from. A builder imports them with <c>using static</c>.</summary>
public static partial class Widgets
{
    /// <summary>The width that is free inside a window.</summary>
    public const float ContentWidth = Theme.WindowWidth - 2 * CardPadding;

    private const float CardPadding = 0.6f;

    /// <summary>What the player sees: at least 10.8 x 19.2 units, and wider or taller on other aspects.</summary>
    public static Rect View => Camera.Main.View;

    public static Widget Column(params ReadOnlySpan<Widget> items) => Column(Theme.Gap, items);

    public static Widget Column(float gap, params ReadOnlySpan<Widget> items) => Line("Column", new Vector2(0, -1), gap, items);

    public static Widget Row(params ReadOnlySpan<Widget> items) => Row(Theme.Gap, items);

    public static Widget Row(float gap, params ReadOnlySpan<Widget> items) => Line("Row", new Vector2(1, 0), gap, items);

    /// <summary>Widgets one over another, each where it is placed, in a box as large as the largest.</summary>
    public static Widget Group(string name, params ReadOnlySpan<Widget> items) => new Widget(name, Largest(items)).Holding(items);

    public static Widget Space(float size) => new("Space", new Vector2(size));

    /// <summary>A plain rounded patch of colour.</summary>
    public static Widget Plate(Vector2 size, Color color, float cornerRadius = 0.28f) =>
        new Widget("Plate", size).With(new Panel { Size = size, Color = color, CornerRadius = cornerRadius });

    /// <summary>Parchment with a thin gold edge.</summary>
    public static Widget Card(Vector2 size) => new Widget("Card", size).With(new Panel
    {
        Size = size,
        Gradient = (Theme.Parchment, Color.Lerp(Theme.Parchment, Theme.Vellum, 0.55f)),
        CornerRadius = Theme.CardRadius,
        EdgeColor = Theme.Gold,
        EdgeWidth = Theme.Edge,
        Shadow = 0.3f,
    });

    /// <summary>A dark, slightly clear capsule, for text that lies on a picture.</summary>
    public static Widget Pill(Vector2 size) => new Widget("Pill", size).With(new Panel
    {
        Size = size,
        Color = Theme.Ink.WithAlpha(0.86f),
        CornerRadius = MathF.Min(size.Y / 2, 0.6f),
        EdgeColor = Theme.Gold.WithAlpha(0.7f),
        EdgeWidth = Theme.Edge * 0.75f,
    });

    /// <summary>A band that goes from one colour to another downwards, to calm a picture behind text.</summary>
    public static Widget Shade(Vector2 size, Color top, Color bottom) =>
        new Widget("Shade", size).With(new Panel { Size = size, Gradient = (top, bottom) });

    /// <summary>An unseen sheet over the whole view that swallows the pointer.</summary>
    public static Widget Blocker() => new Widget("Blocker", View.Size).With(new Collider(View.Size * 3));

    /// <summary>A coloured sheet over the whole view that swallows the pointer.</summary>
    public static Widget Backdrop(Color color) =>
        Blocker().Named("Backdrop").With(new Panel { Size = View.Size * 3, Color = color });

    /// <summary>A scrolling list or grid. Its cells are the children of the layout's object.</summary>
    public static Widget ScrollGrid(Vector2 size, Vector2 cellSize, out GridLayout grid)
    {
        var widget = new Widget("Scroll", size);
        grid = ScrollView.AddTo(widget, size)
            .Content.Add(new GridLayout { Width = size.X, CellSize = cellSize, Spacing = new(0.24f) });
        return widget;
    }

    private static Widget Line(string name, Vector2 direction, float gap, ReadOnlySpan<Widget> items)
    {
        var along = Vector2.Abs(direction);
        var length = -gap;
        foreach (var item in items)
            length += Vector2.Dot(item.Size, along) + gap;

        var offset = -length / 2;
        foreach (var item in items)
        {
            var size = Vector2.Dot(item.Size, along);
            item.Object.LocalPosition += direction * (offset + size / 2);
            offset += size + gap;
        }

        return new Widget(name, Vector2.Max(Largest(items), along * length)).Holding(items);
    }

    private static Vector2 Largest(ReadOnlySpan<Widget> items)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
            size = Vector2.Max(size, item.Size);
        return size;
    }
}
