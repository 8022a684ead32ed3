using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A component that draws. Its place in the draw order is that of its object.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set => SetVisible(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What the renderer covers, in its object's own space.</summary>
    public abstract Rect LocalBounds { get; }

    public Rect Bounds => LocalBounds.Transform(Owner.LocalToWorld);

    /// <summary>Draws in design pixels around the object's origin, y down.</summary>
    internal abstract void Draw(in DrawContext context);

    internal static SKRect ToPixels(Rect local) => new(
        local.Left * Camera.PixelsPerUnit, -local.Top * Camera.PixelsPerUnit,
        local.Right * Camera.PixelsPerUnit, -local.Bottom * Camera.PixelsPerUnit);
}

/// <param name="Paint">Reset for every renderer.</param>
/// <param name="Opacity">What the renderer's own alpha is multiplied by.</param>
/// <param name="Scale">Screen pixels to one of the renderer's design pixels.</param>
/// <param name="Masks">The masks whose range holds the renderer.</param>
/// <param name="Device">The graphics device the canvas draws with; none for one that draws in memory.</param>
internal readonly record struct DrawContext(
    SKCanvas Canvas, SKPaint Paint, float Opacity, float Scale, List<SpriteMask> Masks, GRContext? Device);
