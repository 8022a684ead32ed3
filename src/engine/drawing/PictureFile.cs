using SkiaSharp;
using Svg.Skia;

namespace Quillmere.Engine;

/// <summary>The bytes of an SVG, PNG, JPEG or WebP picture, checked to be safe to draw.</summary>
public sealed class PictureFile
{
    private const float LongestSide = 8192;

    private readonly byte[] _bytes;

    /// <exception cref="InvalidDataException">The picture is broken, absurdly large, or reaches outside itself.</exception>
    public PictureFile(byte[] bytes, bool isVector)
    {
        _bytes = bytes;
        IsVector = isVector;
        Size = isVector ? SvgInspector.Inspect(bytes) : InspectBitmap(bytes);
        if (Size is not { X: >= 1 and <= LongestSide, Y: >= 1 and <= LongestSide })
            throw new InvalidDataException($"its size, {Size.X} x {Size.Y}, is not between 1 and {LongestSide} pixels");
    }

    public Vector2 Size { get; }

    public bool IsVector { get; }

    /// <summary>Draws the picture at its own size, from the canvas's origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (IsVector)
        {
            using var svg = new SKSvg();
            canvas.DrawPicture(svg.Load(new MemoryStream(_bytes)) ?? throw new InvalidDataException("it is not an SVG picture"));
        }
        else
        {
            using var image = SKImage.FromEncodedData(_bytes);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    private static Vector2 InspectBitmap(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");
        return new Vector2(codec.Info.Width, codec.Info.Height);
    }
}
