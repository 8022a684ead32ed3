using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A slice of a ring or a disc, clockwise from twelve o'clock.</summary>
public sealed class Arc : Renderer
{
    public float Radius { get; set => SetVisible(ref field, value); }

    /// <summary>The width of the ring; 0 fills the slice to the centre.</summary>
    public float Thickness { get; set => SetVisible(ref field, value); }

    public float SweepDegrees { get; set => SetVisible(ref field, value); } = 360;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(Radius * 2));

    internal override void Draw(in DrawContext context)
    {
        var paint = context.Paint;
        paint.Color = Color.ToSkia(context.Opacity);
        paint.IsStroke = Thickness > 0;
        paint.StrokeWidth = Thickness * Camera.PixelsPerUnit;
        var oval = SKRect.Inflate(ToPixels(LocalBounds), -paint.StrokeWidth / 2, -paint.StrokeWidth / 2);
        context.Canvas.DrawArc(oval, -90, SweepDegrees, useCenter: !paint.IsStroke, paint);
    }
}
