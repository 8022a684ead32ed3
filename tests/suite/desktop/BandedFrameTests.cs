/*
 * Compares a frame drawn through BandedFrame with the same scene drawn on one ordinary canvas.
 * DrawScene runs once for each, then the two sets of pixels are compared byte by byte within a
 * small tolerance. One BandedFrame serves both shifts, so a second frame drawn after a first is
 * covered as well.
 */
using Quillmere.Desktop;
using SkiaSharp;

namespace Quillmere.Tests;

public sealed class BandedFrameTests
{
    // A soft edge that crosses a band's first or last row is rasterised in two parts, which round its coverage apart.
    private const int MostOnAnEdge = 32;

    // Soft edges, a faded layer and a stretched picture all cross the seams between bands.
    private static void DrawScene(SKCanvas canvas, SKSizeI size, float shift)
    {
        using var checkers = Checkers();
        using var picture = SKImage.FromBitmap(checkers);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(200, 80, 40, 180) };
        canvas.Clear(SKColors.Black);
        // The 16 by 16 picture is stretched with linear filtering, and a shift of 2.5 puts its
        // edges between whole pixels.
        canvas.DrawImage(picture, SKRect.Create(shift, shift / 2, size.Width * 0.9f, size.Height * 0.7f),
            new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.DrawCircle(size.Width / 2f + shift, size.Height / 2f, size.Height / 3.3f, paint);
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(120) };
        // What follows is drawn into a layer that is blended at alpha 120 on Restore. SaveLayer
        // also saves the matrix, so that one Restore undoes the rotation too.
        canvas.SaveLayer(SKRect.Create(3, 5, size.Width - 7, size.Height - 9), faded);
        canvas.RotateDegrees(17 + shift, size.Width / 2f, size.Height / 2f);
        paint.Color = new SKColor(30, 160, 220);
        canvas.DrawRoundRect(SKRect.Create(size.Width / 4f, size.Height / 5f, size.Width / 2f, size.Height / 2.5f), 9, 9, paint);
        canvas.Restore();
    }

    private static SKBitmap Checkers()
    {
        var bitmap = new SKBitmap(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var i = 0; i < 16 * 16; i++)
        {
            // The quotient is the row and the remainder the column: 37 gives y 2 and x 5, whose
            // cell sum 1 + 0 is odd, hence transparent.
            var (y, x) = Math.DivRem(i, 16);
            bitmap.SetPixel(x, y, (x / 4 + y / 4) % 2 == 0 ? SKColors.Gold : SKColors.Transparent);
        }

        return bitmap;
    }

    /// <summary>
    /// The height of 203 does not divide evenly by four threads, and the height of 3 gives fewer
    /// rows than threads.
    /// </summary>
    [Theory]
    [InlineData(1, 97, 203)]
    [InlineData(4, 97, 203)]
    [InlineData(4, 40, 3)]
    public void Bands_drawn_apart_make_the_frame_that_one_canvas_draws(int threads, int width, int height)
    {
        var size = new SKSizeI(width, height);
        using var frame = new BandedFrame(threads);
        foreach (var shift in new[] { 0f, 2.5f })
        {
            using var expected = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(expected))
                DrawScene(canvas, size, shift);

            // Finish must come before Pixels is read, for the scene has to be complete in the
            // frame by then.
            DrawScene(frame.Begin(size, SKColorType.Bgra8888), size, shift);
            frame.Finish();

            using var drawn = frame.Pixels;
            var (whole, banded) = (expected.Bytes, drawn.GetPixelSpan().ToArray());
            var differences = whole.Zip(banded, (a, b) => Math.Abs(a - b)).ToList();
            // The average keeps large differences rare: 97 by 203 pixels have 78,764 bytes, so
            // 0.25 allows about 615 of them to be off by the full 32.
            Assert.InRange(differences.Max(), 0, MostOnAnEdge);
            Assert.InRange(differences.Average(), 0, 0.25);
        }
    }
}
