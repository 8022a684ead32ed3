/*
 * Derives edges, size and centre from two corners that it never puts in order, so Intersect can
 * return a rectangle of negative size, which Overlaps reads as no overlap.
 */
namespace Quillmere.Engine;

/// <summary>An upright rectangle with y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Everything => new(new(-1e6f), new(1e6f));

    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => Intersect(other) is { Width: > 0, Height: > 0 };

    /// <summary>
    /// For rectangles that lie apart, Min ends up beyond Max: x from 0 to 1 against 3 to 4 gives 3
    /// to 1, a width of -2.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // Absolute values keep the shares of the two sides from cancelling: 4 by 2 turned by 90
        // degrees reaches 2 by 4.
        var reach = new Vector2(
            MathF.Abs(matrix.M11) * Width + MathF.Abs(matrix.M21) * Height,
            MathF.Abs(matrix.M12) * Width + MathF.Abs(matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), reach);
    }
}
