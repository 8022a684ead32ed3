using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A picture file and the pixels made from it, at whichever scales it is being shown.</summary>
internal sealed class Picture(string key, PictureFile file)
{
    private const int MostRasters = 3;
    private const int LongestRasterSide = 4096;

    // Least recently drawn first.
    private readonly List<Raster> _rasters = [];
    private Task<Raster>? _warming;
    private bool _isRefining;
    private int _unloads;

    public Vector2 Size => file.Size;

    /// <summary>Makes the first pixels ahead of time, on the worker that loads the picture.</summary>
    public void Prepare(float scale) => _rasters.Add(Rasterise(Limit(scale)));

    /// <summary>Starts the first pixels on a worker. The first draw takes them, and waits only for what is left.</summary>
    public void Warm(float scale)
    {
        if (_rasters.Count > 0 || _warming is not null)
            return;
        scale = Limit(scale);
        _warming = Task.Run(() => Rasterise(scale));
    }

    /// <summary>Frees the pixels. They are made again if the picture is still drawn.</summary>
    public void Unload()
    {
        _unloads++;
        _warming?.ContinueWith(
            warmed => warmed.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        _warming = null;
        _rasters.ForEach(raster => raster.Dispose());
        _rasters.Clear();
    }

    public Raster RasterFor(float scale)
    {
        if (_warming is { } warming)
        {
            _warming = null;
            Keep(warming.GetAwaiter().GetResult());
        }

        scale = Limit(scale);
        for (var i = _rasters.Count - 1; i >= 0; i--)
        {
            var raster = _rasters[i];
            if (raster.Scale < scale * 0.9f || raster.Scale > scale * 1.6f)
                continue;
            _rasters.RemoveAt(i);
            _rasters.Add(raster);
            return raster;
        }

        // In a window the wrong size is better than a stall, until a worker has made the right one.
        var isLarge = Size.X * Size.Y > 512 * 512;
        if (isLarge && _rasters.Count > 0 && Runtime.Current.Host.SurfaceWidth > 0)
            Refine(scale);
        else
            Keep(Rasterise(scale));
        return _rasters[^1];
    }

    private async void Refine(float scale)
    {
        if (_isRefining)
            return;
        _isRefining = true;
        var unloads = _unloads;
        var raster = await Background.Run(_ => Task.FromResult(Rasterise(scale)));
        _isRefining = false;
        if (unloads == _unloads)
            Keep(raster);
        else
            raster.Dispose();
        Runtime.Current.NeedsDraw = true;
    }

    private void Keep(Raster raster)
    {
        if (_rasters.Count == MostRasters)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        _rasters.Add(raster);
    }

    private float Limit(float scale)
    {
        var longest = MathF.Max(Size.X, Size.Y);
        return Math.Clamp(file.IsVector ? scale : MathF.Min(scale, 1), 1 / longest, LongestRasterSide / longest);
    }

    private Raster Rasterise(float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
            file.Draw(canvas);
        }
        catch (Exception error)
        {
            bitmap.Dispose();
            throw new AssetException(key, "the picture cannot be drawn", error);
        }

        return Raster.Trim(bitmap, scale);
    }
}
