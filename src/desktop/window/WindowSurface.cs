using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>An SDL window and a way of drawing into it.</summary>
internal abstract unsafe class WindowSurface : IDisposable
{
    protected WindowSurface(SDL_Window* window) => Window = window;

    public SDL_Window* Window { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>None when the window cannot be drawn into just now.</summary>
    public abstract SKCanvas? BeginFrame();

    public abstract void EndFrame();

    /// <summary>The graphics device that the canvas draws with; none when it draws in memory.</summary>
    public virtual GRContext? Device => null;

    /// <summary>Lets go of what was kept for drawing the scene that has gone.</summary>
    public virtual void ForgetUnused()
    {
    }

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(WindowSize size, SDL_WindowFlags flags) => SDL_CreateWindow(
        "Quillmere", size.Width, size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
}
