using System.Text;

namespace Quillmere.Engine;

/// <summary>
/// The tags a label understands: &lt;i&gt;, &lt;b&gt;, &lt;color=#RRGGBB&gt;, &lt;br&gt; and &lt;sprite name=apple&gt;.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    private const char LiteralBracket = '\uE000';
    private const int LongestTag = 64;

    private static readonly PerRun<Func<string, Sprite?>?> SpriteSource = new();

    /// <summary>Finds the picture for a sprite tag.</summary>
    public static Func<string, Sprite?>? InlineSprites
    {
        get => SpriteSource.Value;
        set => SpriteSource.Value = value;
    }

    /// <summary>Makes a text show as it is, whatever tags it seems to hold. For anything that the player typed.</summary>
    public static string Escape(string text) => text.Replace('<', LiteralBracket);

    internal static List<Symbol> Parse(string text, FontStyle style, bool readTags)
    {
        var symbols = new List<Symbol>(text.Length);
        var pen = new Symbol { Style = style };
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (readTags && rest[0] == '<' && rest[..Math.Min(rest.Length, LongestTag)].IndexOf('>') is var end and > 0
                && ApplyTag(rest[1..end].ToString(), style, ref pen, symbols))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                symbols.Add(pen with { CodePoint = rune.Value == LiteralBracket ? '<' : rune.Value });
        }

        return symbols;
    }

    /// <summary>
    /// What a label would not show as written: each tag that it does not know, which stands in the text as it is, and
    /// each character that the font has no glyph for, which leaves a gap.
    /// </summary>
    public static IEnumerable<string> Unshown(string text, FontStyle style, bool readTags)
    {
        List<string> unshown = [];
        var (pen, symbols) = (new Symbol { Style = style }, new List<Symbol>());
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (readTags && rest[0] == '<' && rest[..Math.Min(rest.Length, LongestTag)].IndexOf('>') is var end and > 0)
            {
                var tag = rest[1..end].ToString();
                if (ApplyTag(tag, style, ref pen, symbols))
                {
                    rest = rest[(end + 1)..];
                    continue;
                }

                unshown.Add($"the tag <{tag}> is not one that a text knows, so it is shown as it stands");
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value != '\n' && rune.Value != LiteralBracket && !Rune.IsControl(rune)
                && Font.Of(pen.Style).Glyph(rune.Value).Id == 0)
                unshown.Add($"the font has no \"{rune}\" (U+{rune.Value:X4}), which leaves a gap");
        }

        return unshown.Distinct();
    }

    private static bool ApplyTag(string tag, FontStyle baseStyle, ref Symbol pen, List<Symbol> symbols)
    {
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"', ' ') : "";
        switch (parts[0])
        {
            case "i" or "b":
                pen.Style |= tag == "i" ? FontStyle.Italic : FontStyle.Bold;
                return true;
            case "/i" or "/b":
                pen.Style = (pen.Style & (tag == "/i" ? FontStyle.Bold : FontStyle.Italic)) | baseStyle;
                return true;
            case "color" when Color.TryParseHtml(value, out var color):
                pen.Color = color;
                return true;
            case "/color":
                pen.Color = null;
                return true;
            case "br":
                symbols.Add(pen with { CodePoint = '\n' });
                return true;
            case "sprite name":
                if (InlineSprites?.Invoke(value) is { } sprite)
                    symbols.Add(pen with { CodePoint = Symbol.SpriteMark, Sprite = sprite });
                return true;
            default:
                return false;
        }
    }
}

/// <summary>One character or inline sprite of a label.</summary>
internal record struct Symbol(int CodePoint, FontStyle Style, Color? Color, Sprite? Sprite)
{
    public const char SpriteMark = '\uFFFC';
    public const float SpriteSize = 1.15f;

    /// <summary>The width as a share of the font size.</summary>
    public readonly float Advance =>
        CodePoint == '\n' ? 0 : Sprite is null ? Font.Of(Style).Glyph(CodePoint).Advance : SpriteSize;
}
