using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A rounded rectangle centred on its object, with an optional gradient, edge and shadow.</summary>
public sealed class Panel : Renderer
{
    public Vector2 Size { get; set => SetVisible(ref field, value); }

    /// <summary>Anything from half the shorter side upwards gives a pill or a circle.</summary>
    public float CornerRadius { get; set => SetVisible(ref field, value); }

    /// <summary>Fills from top to bottom in place of the plain colour, whose alpha still fades the whole panel.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set => SetVisible(ref field, value); }

    public Color EdgeColor { get; set => SetVisible(ref field, value); }

    public float EdgeWidth { get; set => SetVisible(ref field, value); }

    /// <summary>How far a soft shadow spreads; 0 for none.</summary>
    public float Shadow { get; set => SetVisible(ref field, value); }

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    internal override void Draw(in DrawContext context)
    {
        var (canvas, paint) = (context.Canvas, context.Paint);
        var box = ToPixels(LocalBounds);
        var radius = MathF.Min(CornerRadius, MathF.Min(Size.X, Size.Y) / 2) * Camera.PixelsPerUnit;
        var alpha = Alpha * context.Opacity;
        if (Shadow > 0)
        {
            var spread = Shadow * Camera.PixelsPerUnit;
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread / 2);
            paint.MaskFilter = blur;
            paint.Color = Color.Black.ToSkia(0.45f * alpha * alpha);
            canvas.DrawRoundRect(
                box with { Top = box.Top + spread / 3, Bottom = box.Bottom + spread / 3 }, radius, radius, paint);
            paint.MaskFilter = null;
        }

        using var shader = Gradient is var (top, bottom)
            ? SKShader.CreateLinearGradient(
                new(0, box.Top), new(0, box.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp)
            : null;
        paint.Shader = shader;
        paint.Color = Color.ToSkia(context.Opacity);
        paint.IsAntialias = radius > 0 || Owner.Rotation != 0;
        canvas.DrawRoundRect(box, radius, radius, paint);
        if (EdgeWidth <= 0)
            return;

        var inset = EdgeWidth * Camera.PixelsPerUnit / 2;
        paint.Shader = null;
        paint.IsAntialias = true;
        paint.IsStroke = true;
        paint.StrokeWidth = inset * 2;
        paint.Color = EdgeColor.ToSkia(alpha);
        canvas.DrawRoundRect(
            SKRect.Inflate(box, -inset, -inset), MathF.Max(0, radius - inset), MathF.Max(0, radius - inset), paint);
    }
}
