namespace Quillmere.Engine;

/// <summary>Margins inside an area, in design pixels.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom);

/// <summary>
/// Keeps the active children of its object in centred rows, hanging down from the object's origin.
/// On the content of a scroll view it also sets how far that scrolls.
/// </summary>
public sealed class GridLayout : Component
{
    public float Width { get; set; }

    public Vector2 CellSize { get; set; } = Vector2.One;

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    public float Height { get; private set; }

    /// <summary>Runs by itself after every frame; call it to have the places sooner.</summary>
    public void Arrange()
    {
        var (left, right) = (Padding.Left / Camera.PixelsPerUnit, Padding.Right / Camera.PixelsPerUnit);
        var top = Padding.Top / Camera.PixelsPerUnit;
        var step = CellSize + Spacing;
        var columns = Math.Max(1, (int)((Width - left - right + Spacing.X) / step.X + 0.001f));
        var first = new Vector2((left - right - (columns - 1) * step.X) / 2, -top - CellSize.Y / 2);
        var count = 0;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (!Owner.Children[i].Active)
                continue;
            var (row, column) = Math.DivRem(count++, columns);
            Owner.Children[i].LocalPosition = first + new Vector2(column, -row) * step;
        }

        var rows = (count + columns - 1) / columns;
        Height = top + MathF.Max(0, rows * step.Y - Spacing.Y) + Padding.Bottom / Camera.PixelsPerUnit;
        if (Owner.Parent?.Get<ScrollView>() is { } scroll)
            scroll.ContentHeight = Height;
    }

    protected internal override void OnStart() => Arrange();

    protected internal override void OnLateFrame() => Arrange();
}
