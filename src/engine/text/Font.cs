using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillmere.Engine;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Italic = 1,
    Bold = 2,
}

/// <summary>One face of the game's type family, shared by every run.</summary>
internal sealed class Font
{
    private const float MeasuredAt = 1024;

    private static readonly Lazy<Font>[] Faces =
        [.. new[] { "Regular", "Italic", "SemiBold", "SemiBoldItalic" }.Select(face => new Lazy<Font>(() => new Font(face)))];

    private readonly ConcurrentDictionary<int, (ushort Id, float Advance)> _glyphs = new();
    private readonly SKTypeface _typeface;

    private Font(string face)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{face}.ttf");
        _typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
    }

    public static Font Of(FontStyle style) => Faces[(int)style].Value;

    /// <summary>The glyph for a code point, and its width as a share of the font size.</summary>
    public (ushort Id, float Advance) Glyph(int codePoint) => _glyphs.GetOrAdd(codePoint, static (point, self) =>
    {
        using var font = self.AtSize(MeasuredAt);
        var id = font.GetGlyph(point);
        return (id, font.MeasureText([id]) / MeasuredAt);
    }, this);

    // Unhinted, so that a line breaks at the same word at every window size.
    public SKFont AtSize(float size) =>
        new(_typeface, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias
        };
}
