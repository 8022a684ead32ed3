using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws with the software rasteriser, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(WindowSize size) : WindowSurface(Open(size))
{
    private SKSurface? _frame;
    private SKSizeI _frameSize;

    public override SKCanvas? BeginFrame()
    {
        if (_frame is null || _frameSize != PixelSize)
        {
            _frame?.Dispose();
            _frameSize = PixelSize;
            _frame =
                SKSurface.Create(new SKImageInfo(_frameSize.Width, _frameSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        return _frame?.Canvas;
    }

    public override void EndFrame()
    {
        using var pixels = _frame!.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(Window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        _frame?.Dispose();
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
