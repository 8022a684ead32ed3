using SkiaSharp;

namespace Quillmere.Desktop;

/// <summary>
/// A frame drawn in memory by several threads at once. What the frame shows is recorded first, on the thread that
/// draws the game; then each thread plays the recording into a band of rows of its own, the calling thread too.
/// </summary>
public sealed class BandedFrame : IDisposable
{
    // Bands are claimed as threads come free, so a band crowded with text does not hold up the others.
    private const int BandsPerThread = 2;

    private readonly SKPictureRecorder _recorder = new();
    private readonly Thread[] _helpers;
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _done = new();
    private readonly (SKSurface? Surface, int Top)[] _bands;
    private SKBitmap? _pixels;
    private volatile SKPicture? _playing;
    private int _generation;
    private int _nextBand;
    private int _bandsLeft;
    private bool _isRecording;
    private bool _isDisposed;

    /// <param name="threads">How many threads draw, the calling one included.</param>
    public BandedFrame(int threads)
    {
        _helpers = new Thread[Math.Max(threads, 1) - 1];
        _bands = new (SKSurface?, int)[(_helpers.Length + 1) * BandsPerThread];
        for (var i = 0; i < _helpers.Length; i++)
        {
            _helpers[i] = new Thread(Help) { IsBackground = true, Name = $"Drawing {i + 1}" };
            _helpers[i].Start();
        }
    }

    /// <summary>As many threads as the machine has cores, up to four: more gain little on a frame of a window's size.</summary>
    public static int ThreadsHere => Math.Clamp(Environment.ProcessorCount, 1, 4);

    /// <summary>The finished frame, until the next one is begun.</summary>
    public SKPixmap Pixels => _pixels!.PeekPixels();

    /// <summary>A canvas that records the frame; <see cref="Finish"/> draws it.</summary>
    public SKCanvas Begin(SKSizeI size, SKColorType colorType)
    {
        if (_pixels is null || _pixels.Width != size.Width || _pixels.Height != size.Height || _pixels.ColorType != colorType)
            Allocate(size, colorType);
        _isRecording = true;
        return _recorder.BeginRecording(SKRect.Create(size.Width, size.Height), useRTree: true);
    }

    public void Finish()
    {
        if (!_isRecording)
            return;
        _isRecording = false;
        using var picture = _recorder.EndRecording();
        _done.Reset();
        _playing = picture;
        Volatile.Write(ref _bandsLeft, _bands.Length);
        Interlocked.Exchange(ref _nextBand, 0);
        lock (_gate)
        {
            _generation++;
            Monitor.PulseAll(_gate);
        }

        PlayBands();
        _done.Wait();
        _playing = null;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            Monitor.PulseAll(_gate);
        }

        foreach (var helper in _helpers)
            helper.Join();
        if (_isRecording)
            _recorder.EndRecording().Dispose();
        _recorder.Dispose();
        FreeBands();
        _done.Dispose();
    }

    private void Allocate(SKSizeI size, SKColorType colorType)
    {
        FreeBands();
        _pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, colorType, SKAlphaType.Premul));
        var (address, rowBytes, count) = (_pixels.GetPixels(), _pixels.RowBytes, _bands.Length);
        for (var i = 0; i < count; i++)
        {
            // A window only a few rows high leaves some bands empty.
            var (top, bottom) = (size.Height * i / count, size.Height * (i + 1) / count);
            var info = new SKImageInfo(size.Width, bottom - top, colorType, SKAlphaType.Premul);
            _bands[i] = (bottom > top ? SKSurface.Create(info, address + top * rowBytes, rowBytes) : null, top);
        }
    }

    private void FreeBands()
    {
        for (var i = 0; i < _bands.Length; i++)
        {
            _bands[i].Surface?.Dispose();
            _bands[i] = default;
        }

        _pixels?.Dispose();
        _pixels = null;
    }

    private void Help()
    {
        var seen = 0;
        while (true)
        {
            lock (_gate)
            {
                while (_generation == seen && !_isDisposed)
                    Monitor.Wait(_gate);
                if (_isDisposed)
                    return;
                seen = _generation;
            }

            PlayBands();
        }
    }

    // A thread that wakes after the frame is done claims nothing: the count is past the last band until the next frame
    // has set its recording.
    private void PlayBands()
    {
        int band;
        while ((band = Interlocked.Increment(ref _nextBand) - 1) < _bands.Length)
        {
            if (_bands[band] is ({ } surface, var top))
            {
                var canvas = surface.Canvas;
                canvas.ResetMatrix();
                canvas.Translate(0, -top);
                canvas.DrawPicture(_playing);
            }

            if (Interlocked.Decrement(ref _bandsLeft) == 0)
                _done.Set();
        }
    }
}
