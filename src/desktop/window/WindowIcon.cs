/*
 * Turns a vector picture file into a square bitmap and hands it to an SDL window as its icon. Draw
 * needs no window, and Set disposes the bitmap it is given, so one bitmap serves one call.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

internal static unsafe class WindowIcon
{
    private const int Side = 128;

    /// <summary>None if the file cannot be drawn: the game runs as well without an icon.</summary>
    public static SKBitmap? Draw(string path)
    {
        try
        {
            var file = new PictureFile(File.ReadAllBytes(path), isVector: true);
            var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            // Each axis is scaled by itself, so the picture fills the square: one of 64 by 32 is
            // scaled by 2 and 4.
            canvas.Scale(Side / file.Size.X, Side / file.Size.Y);
            file.Draw(canvas);
            return bitmap;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    public static void Set(SDL_Window* window, SKBitmap? icon)
    {
        if (icon is null)
            return;
        // The surface borrows the bitmap's pixels, so the bitmap must outlive it.
        var surface =
            SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        icon.Dispose();
    }
}
