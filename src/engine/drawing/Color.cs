/*
 * Holds colours as floats and converts them from bytes, hex numbers and HTML text, and to Skia's
 * byte channels. Channels are not clamped when a colour is made or blended, only in ToByte on the
 * way out.
 */
using System.Globalization;
using System.Reflection;
using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The alpha as 0 to 255, halves rounded to even.</summary>
    public byte AlphaByte => ToByte(A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromHex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or the name of a web colour.</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        // Callers get white whenever the text cannot be read.
        color = White;
        if (!text.StartsWith('#'))
        {
            // Names are looked up by reflection among the public static fields of SKColors, in any
            // case.
            var field = typeof(SKColors).GetField(text, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase);
            if (field?.GetValue(null) is not SKColor named)
                return false;
            color = FromBytes(named.Red, named.Green, named.Blue, named.Alpha);
            return true;
        }

        // The lengths 4 and 5 count the '#'. Short forms double each digit, so #F80 becomes
        // FF8800.
        var digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => new string(digit, 2))) : text[1..];
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // Padding has made a missing alpha FF: FF8800 was read as FF8800FF, whose upper three
        // bytes are the colour and whose lowest is the alpha.
        color = FromHex(rgba >> 8).WithAlphaByte((byte)rgba);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color WithAlphaByte(int alpha) => this with { A = alpha / 255f };

    internal SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
