using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A rounded rectangle centred on its object, with an optional gradient, edge and shadow.</summary>
public sealed class Panel : Renderer
{
    // Shared by every run: a shadow depends on its two measures only.
    private static readonly ConcurrentDictionary<(float Radius, float Blur, int Width, int Height), (SKImage Image, SKRectI Centre, float Reach)>
        Shadows = [];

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
            var under = box with { Top = box.Top + spread / 3, Bottom = box.Bottom + spread / 3 };
            var (image, centre, reach) = ShadowOf(under, radius, spread / 2);
            paint.Color = Color.White.ToSkia(0.45f * alpha * alpha);
            canvas.DrawImageNinePatch(image, centre, SKRect.Inflate(under, reach, reach), SKFilterMode.Linear, paint);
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

    /// <summary>
    /// A soft shadow of a rounded rectangle, as nine parts of a small picture that stretch to any size. Blurring the
    /// panel's shape in every frame costs software OpenGL more than all else on a screen.
    /// </summary>
    /// <returns>The picture, the middle part that stretches, and how far the shadow reaches beyond the rectangle.</returns>
    private static (SKImage Image, SKRectI Centre, float Reach) ShadowOf(SKRect box, float radius, float blur)
    {
        // Each side is stretched in the middle, where the blur of the corners no longer reaches. A side that has no
        // such middle is drawn at its own length.
        var reach = MathF.Ceiling(3 * blur);
        var least = (int)MathF.Ceiling(2 * (radius + reach)) + 2;
        var size = (Width: Math.Min((int)MathF.Ceiling(box.Width), least), Height: Math.Min((int)MathF.Ceiling(box.Height), least));
        return Shadows.GetOrAdd((radius, blur, size.Width, size.Height), static key =>
        {
            var (radius, blur, width, height) = key;
            var reach = MathF.Ceiling(3 * blur);
            var outer = new SKSizeI(width + 2 * (int)reach, height + 2 * (int)reach);
            using var bitmap = new SKBitmap(outer.Width, outer.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            using (var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur))
            using (var paint = new SKPaint { MaskFilter = mask, IsAntialias = true, Color = SKColors.Black })
            {
                canvas.Clear();
                canvas.DrawRoundRect(SKRect.Create(reach, reach, width, height), radius, radius, paint);
            }

            var centre = SKRectI.Create(outer.Width / 2 - 1, outer.Height / 2 - 1, 2, 2);
            return (SKImage.FromBitmap(bitmap), centre, reach);
        });
    }
}
