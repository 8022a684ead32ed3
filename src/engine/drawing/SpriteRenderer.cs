/*
 * Turns a sprite, a box and a fit into one image draw, or nine for a sliced sprite. Draw places
 * the whole picture with PictureBounds, clips it if needed, sets up the paint, picks a raster for
 * the size on screen, and draws it plain, masked or in slices. SpriteMask also takes its place
 * from PictureBounds and BoxOf, so a change to either moves masks too.
 */
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>How a sprite fills a <see cref="SpriteRenderer.Size"/> that is not its own.</summary>
public enum SpriteFit
{
    /// <summary>As large as fits, whole and undistorted.</summary>
    Contain,

    /// <summary>Fills the box undistorted; what sticks out is cropped.</summary>
    Cover,
    Stretch,
    NineSlice,
}

public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}

/// <summary>Draws a sprite, tinted by its colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly MaskedImage _masked = new();

    public Sprite? Sprite { get; set => SetVisible(ref field, value); }

    /// <summary>The box to draw in, in world units. None means the sprite's natural size.</summary>
    public Vector2? Size { get; set => SetVisible(ref field, value); }

    public SpriteFit Fit { get; set => SetVisible(ref field, value); }

    /// <summary>Rounds the corners of the box.</summary>
    public float CornerRadius { get; set => SetVisible(ref field, value); }

    public MaskInteraction MaskInteraction { get; set => SetVisible(ref field, value); }

    public override Rect LocalBounds => Sprite is null ? default : BoxOf(Sprite, Size ?? Sprite.Size);

    /// <summary>Where the whole picture lies, before any cropping.</summary>
    internal Rect PictureBounds(Sprite sprite)
    {
        var box = BoxOf(sprite, Size ?? sprite.Size);
        // A 2 x 1 sprite in a 4 x 4 box has ratios 2 and 4: Contain scales by 2 to 4 x 2, Cover by
        // 4 to 8 x 4. Both centre on the box, not on the pivot.
        var ratio = box.Size / sprite.Size;
        return Fit switch
        {
            SpriteFit.Contain => Rect.Around(box.Center, sprite.Size * MathF.Min(ratio.X, ratio.Y)),
            SpriteFit.Cover => Rect.Around(box.Center, sprite.Size * MathF.Max(ratio.X, ratio.Y)),
            _ => box,
        };
    }

    /// <summary>
    /// Puts the pivot at the object's origin: pivot (0.5, 0) and size (2, 4) give a box from (-1,
    /// 0) to (1, 4).
    /// </summary>
    internal static Rect BoxOf(Sprite sprite, Vector2 size) => new(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size);

    internal override void Draw(in DrawContext context)
    {
        var (canvas, paint, sprite) = (context.Canvas, context.Paint, Sprite!);
        var whole = ToPixels(PictureBounds(sprite));
        if (Fit == SpriteFit.Cover || CornerRadius > 0)
        {
            using var box = new SKRoundRect(ToPixels(LocalBounds), CornerRadius * Camera.PixelsPerUnit);
            canvas.ClipRoundRect(box, antialias: CornerRadius > 0);
        }

        // The tint leaves alpha out because the paint's colour carries it below; in both places it
        // would fade the sprite twice.
        var tint = Color.WithAlpha(1);
        using var filter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        paint.Color = Color.White.ToSkia(Alpha * context.Opacity);
        paint.IsAntialias = Owner.Rotation != 0;

        // The more enlarged axis decides, so neither is short of pixels: 100 x 50 drawn at 200 x
        // 200 gives 4. Slices use 1, since their corners keep their own size.
        var stretch = Fit == SpriteFit.NineSlice
            ? 1
            : MathF.Max(whole.Width / sprite.PixelSize.X, whole.Height / sprite.PixelSize.Y);
        var raster = sprite.Picture.RasterFor(context.Scale * stretch);
        if (Fit == SpriteFit.NineSlice)
            DrawSlices(context, raster, sprite, whole);
        else if (MaskInteraction == MaskInteraction.None)
            canvas.DrawImage(raster.ImageFor(context.Device), raster.PlaceIn(whole), Raster.Smooth, paint);
        else if (_masked.Get(this, raster, raster.PlaceIn(whole), context) is { } image)
            canvas.DrawImage(image, raster.PlaceIn(whole), Raster.Smooth, paint);
    }

    private static void DrawSlices(in DrawContext context, Raster raster, Sprite sprite, SKRect box)
    {
        var (size, rim) = (sprite.PixelSize, sprite.Border);
        // The rim is equally long in source and target, so only the middle stretches: size 30, rim
        // 10 and a box from 0 to 100 map 0, 10, 20, 30 to 0, 10, 90, 100.
        ReadOnlySpan<float> fromX = [0, rim, size.X - rim, size.X], toX = [box.Left, box.Left + rim, box.Right - rim, box.Right];
        ReadOnlySpan<float> fromY = [0, rim, size.Y - rim, size.Y], toY = [box.Top, box.Top + rim, box.Bottom - rim, box.Bottom];
        var pixels = raster.PlaceIn(SKRect.Create(size.X, size.Y));
        // Slices are measured in whole-picture pixels, but the raster is trimmed and scaled. If it
        // covers 10 to 90 with 160 pixels, x = 50 becomes (50 - 10) * 2 = 80.
        var toRaster = SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top)
            .PostConcat(SKMatrix.CreateScale(raster.Size.Width / pixels.Width, raster.Size.Height / pixels.Height));
        var image = raster.ImageFor(context.Device);
        for (var slice = 0; slice < 9; slice++)
        {
            // Row by row from the top left: slice 5 is row 1, column 2.
            var (y, x) = Math.DivRem(slice, 3);
            var from = toRaster.MapRect(new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]));
            context.Canvas.DrawImage(
                image, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), Raster.Smooth, context.Paint);
        }
    }
}
