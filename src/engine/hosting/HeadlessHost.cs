using System.Diagnostics;
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A host with no window, whose clock is stepped by hand and which remembers what it was asked to do.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Action<float> _runFrame;

    public HeadlessHost(RunSettings settings)
    {
        Runtime = new Runtime(this, settings);
        _runFrame = Runtime.Step;
    }

    /// <summary>Takes over only the clock of a run that has a host of its own, such as the real window.</summary>
    public HeadlessHost(Runtime runtime, Action<float> runFrame) => (Runtime, _runFrame) = (runtime, runFrame);

    public Runtime Runtime { get; }

    public DateTime LocalNow { get; set; } = DateTime.Now;

    public bool IsNetworkReachable { get; set; } = true;

    public int SurfaceWidth => 0;

    public string Clipboard { get; set; } = "";

    /// <summary>
    /// Whether each frame first lets downloads, requests and disk reads finish, so that they take no game time.
    /// </summary>
    public bool WaitsForWork { get; set; } = true;

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Real time spent in <see cref="Step"/>: the frames and the waits for their work, not whoever steps them.</summary>
    public TimeSpan StepTime { get; private set; }

    public List<(LogKind Kind, string Message)> Log { get; } = [];

    public void Step(float seconds = FrameSeconds)
    {
        var started = Stopwatch.GetTimestamp();
        if (WaitsForWork)
            Runtime.WaitForBackgroundWork();
        LocalNow += TimeSpan.FromSeconds(seconds);
        _runFrame(seconds);
        StepTime += Stopwatch.GetElapsedTime(started);
    }

    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Draws the current frame with the software rasteriser.</summary>
    public SKBitmap Capture()
    {
        var size = Runtime.Settings.ScreenSize;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Runtime.Draw(canvas, SKRect.Create(size.X, size.Y));
        return bitmap;
    }

    public void Dispose() => Runtime.Dispose();

    void IHost.OpenLink(string address) => OpenedLinks.Add(address);

    void IHost.SetTextInput(bool enabled)
    {
    }

    void IHost.WriteLog(LogKind kind, string message) => Log.Add((kind, message));
}
