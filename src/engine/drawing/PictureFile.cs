using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quillmere.Engine;

/// <summary>The bytes of an SVG, PNG, JPEG or WebP picture, checked to be safe to draw.</summary>
public sealed partial class PictureFile
{
    private const float LongestSide = 8192;
    private const int MostElements = 50_000;
    private const int DeepestNesting = 64;

    private readonly byte[] _bytes;

    /// <exception cref="InvalidDataException">The picture is broken, absurdly large, or reaches outside itself.</exception>
    public PictureFile(byte[] bytes, bool isVector)
    {
        _bytes = bytes;
        IsVector = isVector;
        Size = isVector ? InspectSvg(bytes) : InspectBitmap(bytes);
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

    private static Vector2 InspectSvg(byte[] bytes)
    {
        try
        {
            using var xml = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            if (xml.MoveToContent() != XmlNodeType.Element || xml.LocalName != "svg")
                throw new InvalidDataException("it is not an SVG picture");

            var box = xml.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
            var size = new Vector2(
                Length(xml.GetAttribute("width") ?? box.ElementAtOrDefault(2)),
                Length(xml.GetAttribute("height") ?? box.ElementAtOrDefault(3)));
            var elements = 0;
            do
            {
                if (xml.NodeType != XmlNodeType.Element)
                    continue;
                if (++elements > MostElements || xml.Depth > DeepestNesting)
                    throw new InvalidDataException("it has too many elements");
                RefuseOutsideReferences(xml);
            }
            while (xml.Read());
            return size;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static void RefuseOutsideReferences(XmlReader xml)
    {
        if (xml.LocalName is "image" or "feImage" or "script" or "style" or "foreignObject" or "font-face-uri")
            throw new InvalidDataException($"<{xml.LocalName}> is not allowed, since it could load another file");

        while (xml.MoveToNextAttribute())
        {
            if ((xml.LocalName == "href" && !xml.Value.StartsWith('#')) || OutsideUrl().IsMatch(xml.Value))
                throw new InvalidDataException($"it refers to something outside itself ({xml.Value})");
        }
    }

    private static float Length(string? text) =>
        float.TryParse(text.AsSpan().TrimEnd("px"), CultureInfo.InvariantCulture, out var length) ? length : 0;

    [GeneratedRegex("""url\((?!\s*['"]?#)""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
