using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws with the game's own software rasteriser, on as many cores as help.</summary>
internal sealed unsafe class SoftwareSurface(WindowSize size) : WindowSurface(Open(size))
{
    private readonly BandedFrame _frame = new(BandedFrame.ThreadsHere);

    public override SKCanvas? BeginFrame()
    {
        var size = PixelSize;
        if (size.Width <= 0 || size.Height <= 0)
            return null;

        // Drawn in the window's own byte order, the frame is shown by copying it as it is.
        var window = SDL_GetWindowSurface(Window);
        var inOrder = window is not null
            && window->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        return _frame.Begin(size, inOrder ? SKColorType.Bgra8888 : SKColorType.Rgba8888);
    }

    public override void EndFrame()
    {
        _frame.Finish();
        using var pixels = _frame.Pixels;
        var format = pixels.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        var frame = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(Window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        _frame.Dispose();
        base.Dispose();
    }

    private static SDL_Window* Open(WindowSize size)
    {
        // Elsewhere SDL may need its renderer to show a surface at all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(size, 0);
        return window is not null ? window : throw new StartupException($"cannot open a window: {SDL_GetError()}");
    }
}
