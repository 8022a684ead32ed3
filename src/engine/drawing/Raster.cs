using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>
/// A picture's pixels at one scale, without its empty margins: a face is a small patch on a figure-sized canvas.
/// </summary>
internal sealed class Raster : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostMasked = 2;

    private (float Cutoff, SKImage Image)? _stencil;
    private SKImage? _pixels;
    private SKImage? _texture;

    // Most recently drawn last. Two figures can wear the same body in different clothes.
    private readonly List<(MaskedBy Masks, SKImage Image)> _masked = [];

    private Raster(SKImage pixels, SKRect share, float scale) =>
        (_pixels, Share, Scale, Size) = (pixels, share, scale, new SKSizeI(pixels.Width, pixels.Height));

    /// <summary>The pixels in memory, read back from the graphics device if it alone holds them.</summary>
    public SKImage Pixels => _pixels ??= _texture!.ToRasterImage();

    public SKSizeI Size { get; }

    /// <summary>The part of the whole picture that the pixels cover, from 0 to 1, y down.</summary>
    public SKRect Share { get; }

    public float Scale { get; }

    /// <summary>Takes the bitmap over.</summary>
    public static Raster Trim(SKBitmap bitmap, float scale)
    {
        using (bitmap)
        {
            var (width, height) = (bitmap.Width, bitmap.Height);
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var used = new SKRectI(width - 1, height - 1, 0, 0);
            for (var y = 0; y < height; y++)
            {
                var row = pixels.Slice(y * width, width);
                if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                {
                    var last = row.LastIndexOfAnyExcept(0u);
                    used = new SKRectI(Math.Min(used.Left, first), Math.Min(used.Top, y), Math.Max(used.Right, last + 1), y + 1);
                }
            }

            // One clear pixel stays around the edge, for the smoothing to fade into.
            used = SKRectI.Intersect(SKRectI.Inflate(used.Standardized, 1, 1), SKRectI.Create(width, height));
            using var whole = bitmap.PeekPixels();
            using var part = whole.ExtractSubset(used);
            var share = new SKRect(
                (float)used.Left / width, (float)used.Top / height, (float)used.Right / width, (float)used.Bottom / height);
            return new Raster(SKImage.FromPixelCopy(part), share, scale);
        }
    }

    /// <summary>
    /// The pixels to draw on a canvas of <paramref name="device"/>, or on any other canvas when that is none. Drawn on
    /// a device, they move there: with software OpenGL its texture is one more copy in the program's memory.
    /// </summary>
    public SKImage ImageFor(GRContext? device)
    {
        if (device is null)
            return Pixels;
        if (_texture is null && _pixels!.ToTextureImage(device, mipmapped: false, budgeted: false) is { } texture)
        {
            _texture = texture;
            _pixels.Dispose();
            _pixels = null;
        }

        return _texture ?? Pixels;
    }

    /// <summary>Where the pixels go when the whole picture goes to <paramref name="whole"/>.</summary>
    public SKRect PlaceIn(SKRect whole) => new(
        whole.Left + Share.Left * whole.Width, whole.Top + Share.Top * whole.Height,
        whole.Left + Share.Right * whole.Width, whole.Top + Share.Bottom * whole.Height);

    /// <summary>
    /// Solid where the picture's alpha reaches the cutoff. It is one pixel smaller all round, or smoothing would open
    /// a hairline between a masking sprite and the one it cuts.
    /// </summary>
    public SKImage Stencil(float cutoff)
    {
        if (_stencil is { } kept && kept.Cutoff == cutoff)
            return kept.Image;

        var (width, height) = (Size.Width, Size.Height);
        using var pixmap = Pixels.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / sizeof(uint);
        var least = (uint)Math.Clamp(cutoff * 255, 1, 255) << 24;
        var solid = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var above = pixels[(Math.Max(y - 1, 0) * stride)..];
            var row = pixels[(y * stride)..];
            var below = pixels[(Math.Min(y + 1, height - 1) * stride)..];
            for (var x = 0; x < width; x++)
            {
                if (row[x] >= least && above[x] >= least && below[x] >= least
                    && row[Math.Max(x - 1, 0)] >= least && row[Math.Min(x + 1, width - 1)] >= least)
                    solid[y * width + x] = 255;
            }
        }

        _stencil?.Image.Dispose();
        _stencil = (cutoff, SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Alpha8), solid));
        return _stencil.Value.Image;
    }

    /// <summary>The pixels cut by masks. The last few results are kept, for whoever asks for the same cuts again.</summary>
    public SKImage Masked(MaskedBy masks, Func<Raster, MaskedBy, SKImage> bake)
    {
        for (var i = _masked.Count - 1; i >= 0; i--)
        {
            var kept = _masked[i];
            if (kept.Masks != masks)
                continue;
            _masked.RemoveAt(i);
            _masked.Add(kept);
            return kept.Image;
        }

        if (_masked.Count == MostMasked)
        {
            _masked[0].Image.Dispose();
            _masked.RemoveAt(0);
        }

        var image = bake(this, masks);
        _masked.Add((masks with { Cuts = masks.Cuts.ToArray() }, image));
        return image;
    }

    /// <summary>On the thread that draws, once the pixels may be on the graphics device.</summary>
    public void Dispose()
    {
        _pixels?.Dispose();
        _texture?.Dispose();
        _stencil?.Image.Dispose();
        _masked.ForEach(kept => kept.Image.Dispose());
    }
}
