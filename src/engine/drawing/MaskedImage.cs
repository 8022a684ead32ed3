using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>
/// A sprite's pixels with its masks applied. Masks mostly travel with the sprites they cut, so the result is kept
/// with the pixels until one moves against the other: a sliding, fading figure costs no more to draw than an unmasked
/// one, and a figure that comes back in the same clothes is not cut again.
/// </summary>
internal sealed class MaskedImage
{
    private static readonly Matrix3x2 UnitsToPixels = Matrix3x2.CreateScale(Camera.PixelsPerUnit, -Camera.PixelsPerUnit);

    private readonly List<MaskCut> _cuts = [];

    /// <summary>What to draw at <paramref name="place"/>; none when nothing is left.</summary>
    public SKImage? Get(SpriteRenderer renderer, Raster raster, SKRect place, in DrawContext context)
    {
        FindCuts(renderer, place, context);
        if (_cuts.Count == 0)
            return renderer.MaskInteraction == MaskInteraction.VisibleOutside ? raster.ImageFor(context.Device) : null;
        return raster.Masked(new MaskedBy(place, renderer.MaskInteraction, _cuts), Bake);
    }

    private void FindCuts(SpriteRenderer renderer, SKRect place, in DrawContext context)
    {
        _cuts.Clear();
        Matrix3x2.Invert(UnitsToPixels, out var pixelsToUnits);
        Matrix3x2.Invert(renderer.Owner.LocalToWorld, out var worldToSprite);
        foreach (var mask in context.Masks)
        {
            var toSprite = Rounded(pixelsToUnits * mask.Owner.LocalToWorld * worldToSprite * UnitsToPixels).ToSkia();
            var whole = Renderer.ToPixels(mask.PictureBounds);
            var shape = mask.Sprite!.Picture.RasterFor(context.Scale * toSprite.MapRect(whole).Width / mask.Sprite.PixelSize.X);
            if (toSprite.MapRect(shape.PlaceIn(whole)).IntersectsWith(place))
                _cuts.Add(new MaskCut(shape, mask.AlphaCutoff, shape.PlaceIn(whole), toSprite));
        }
    }

    private static SKImage Bake(Raster raster, MaskedBy masks)
    {
        var (place, interaction, cuts) = masks;
        var pixels = raster.Pixels;
        using var surface = SKSurface.Create(pixels.Info);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Scale(pixels.Width / place.Width, pixels.Height / place.Height);
        canvas.Translate(-place.Left, -place.Top);
        using var paint = new SKPaint();
        foreach (var cut in cuts)
        {
            canvas.Save();
            canvas.Concat(cut.ToSprite);
            canvas.DrawImage(cut.Shape.Stencil(cut.Cutoff), cut.Place, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }

        paint.BlendMode = interaction == MaskInteraction.VisibleInside ? SKBlendMode.SrcIn : SKBlendMode.SrcOut;
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    // Rounding errors of two moving objects must not look like movement between them.
    private static Matrix3x2 Rounded(Matrix3x2 m) => new(
        MathF.Round(m.M11, 3), MathF.Round(m.M12, 3), MathF.Round(m.M21, 3), MathF.Round(m.M22, 3),
        MathF.Round(m.M31, 1), MathF.Round(m.M32, 1));
}

/// <param name="Place">Where the whole sprite goes, in its own pixels.</param>
/// <param name="Cuts">Read while the masks are being compared; a kept result holds a copy.</param>
internal readonly record struct MaskedBy(SKRect Place, MaskInteraction Interaction, IReadOnlyList<MaskCut> Cuts)
{
    public bool Equals(MaskedBy other) =>
        Place == other.Place && Interaction == other.Interaction && Cuts.SequenceEqual(other.Cuts);

    public override int GetHashCode() => HashCode.Combine(Place, Interaction, Cuts.Count);
}

internal readonly record struct MaskCut(Raster Shape, float Cutoff, SKRect Place, SKMatrix ToSprite);
