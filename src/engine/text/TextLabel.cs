using System.Text;
using SkiaSharp;

namespace Quillmere.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>Draws <see cref="RichText"/> in a box centred on its object, wrapping between words.</summary>
public sealed class TextLabel : Renderer
{
    // Puts the middle of a capital letter on the middle of its line.
    private const float BaselineBelowMiddle = 0.36f;

    private TextLayout? _layout;

    public string Text { get; set => SetLayout(ref field, value ?? ""); } = "";

    /// <summary>The box in world units.</summary>
    public Vector2 Size { get; set => SetLayout(ref field, value); } = new(9, 1);

    /// <summary>In design pixels. With <see cref="MinFontSize"/> it is the largest size tried.</summary>
    public float FontSize { get; set => SetLayout(ref field, value); } = 46;

    /// <summary>Lets the text shrink down to this size in order to fit its box.</summary>
    public float? MinFontSize { get; set => SetLayout(ref field, value); }

    public FontStyle Style { get; set => SetLayout(ref field, value); }

    /// <summary>Off, the text is shown exactly as it is.</summary>
    public bool ReadsTags { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Design pixels added after each character.</summary>
    public float CharacterSpacing { get; set => SetLayout(ref field, value); }

    /// <summary>Design pixels added to each line.</summary>
    public float LineSpacing { get; set => SetLayout(ref field, value); }

    public TextAlign Align { get; set => SetVisible(ref field, value); }

    /// <summary>Shows only the first characters, without moving any of them.</summary>
    public int MaxVisibleCharacters { get; set => SetVisible(ref field, value); } = int.MaxValue;

    public int CharacterCount => Layout.Symbols.Count;

    /// <summary>Whether the game's type has a letter for it, rather than an empty box.</summary>
    public static bool CanDraw(Rune rune) => Font.Of(FontStyle.Regular).Glyph(rune.Value).Id != 0;

    /// <inheritdoc cref="RichText.Unshown"/>
    public IEnumerable<string> Unshown => RichText.Unshown(Text, Style, ReadsTags);

    public int LineCount => Layout.Lines.Count;

    /// <summary>The room that the text really takes, in world units.</summary>
    public Vector2 TextSize => Layout.Size / Camera.PixelsPerUnit;

    /// <summary>The size at which the text is set, in design pixels: below <see cref="FontSize"/> only when it had to shrink.</summary>
    public float SetFontSize => Layout.FontSize;

    /// <summary>Whether the text is too much for its box even at the smallest size allowed.</summary>
    public bool Overflows => !Fits(Layout);

    /// <summary>What a reader sees now, without tags and sprites.</summary>
    public string VisibleText => string.Concat(Layout.Symbols.Take(MaxVisibleCharacters)
        .Where(symbol => symbol.Sprite is null).Select(symbol => char.ConvertFromUtf32(symbol.CodePoint)));

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    private TextLayout Layout => _layout ??= LayOut();

    internal override void Draw(in DrawContext context)
    {
        var (layout, box) = (Layout, ToPixels(LocalBounds));
        var top = box.MidY - layout.Lines.Count * layout.LineHeight / 2;
        foreach (var (start, end, width) in layout.Lines)
        {
            var pen = new SKPoint(
                box.Left + (box.Width - width) * Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f },
                top + layout.LineHeight / 2);
            for (int next = start, last = Math.Min(end, MaxVisibleCharacters); next < last;)
                next = layout.Symbols[next].Sprite is null
                    ? DrawRun(context, next, last, ref pen)
                    : DrawSprite(context, next, ref pen);
            top += layout.LineHeight;
        }
    }

    /// <summary>Draws the characters that share a look with the first, and returns the index after them.</summary>
    private int DrawRun(in DrawContext context, int start, int limit, ref SKPoint pen)
    {
        var (symbols, first) = (Layout.Symbols, Layout.Symbols[start]);
        var end = start;
        while (end < limit && symbols[end] with { CodePoint = first.CodePoint } == first)
            end++;

        var face = Font.Of(first.Style);
        using var font = face.AtSize(Layout.FontSize);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(font, end - start, pen.Y + Layout.FontSize * BaselineBelowMiddle);
        for (var i = start; i < end; i++)
        {
            run.Glyphs[i - start] = face.Glyph(symbols[i].CodePoint).Id;
            run.Positions[i - start] = pen.X;
            pen.X += Layout.AdvanceOf(i);
        }

        using var blob = builder.Build();
        context.Paint.Color = (first.Color ?? Color.WithAlpha(1)).ToSkia(Alpha * context.Opacity);
        context.Canvas.DrawText(blob, 0, 0, context.Paint);
        return end;
    }

    private int DrawSprite(in DrawContext context, int index, ref SKPoint pen)
    {
        var sprite = Layout.Symbols[index].Sprite!;
        var side = Layout.FontSize * Symbol.SpriteSize;
        var box =
            SKRect.Create(pen.X, pen.Y - side / 2, side, side).AspectFit(new SKSize(sprite.PixelSize.X, sprite.PixelSize.Y));
        var raster = sprite.Picture.RasterFor(context.Scale * box.Width / sprite.PixelSize.X);
        context.Paint.Color = Color.White.ToSkia(Alpha * context.Opacity);
        context.Canvas.DrawImage(raster.ImageFor(context.Device), raster.PlaceIn(box), Raster.Smooth, context.Paint);
        pen.X += Layout.AdvanceOf(index);
        return index + 1;
    }

    private TextLayout LayOut()
    {
        var symbols = RichText.Parse(Text, Style, ReadsTags);
        var smallest = MathF.Min(MinFontSize ?? FontSize, FontSize);
        for (var size = FontSize; ; size = MathF.Max(size - 2, smallest))
        {
            var layout = new TextLayout(symbols, size, Size.X * Camera.PixelsPerUnit, CharacterSpacing, LineSpacing);
            if (size == smallest || Fits(layout))
                return layout;
        }
    }

    // The leading above the first line and below the last may hang outside the box.
    private bool Fits(TextLayout layout) =>
        !layout.BreaksWord && layout.Size.Y - (layout.LineHeight - layout.FontSize) <= Size.Y * Camera.PixelsPerUnit;

    private void SetLayout<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value))
            _layout = null;
    }
}
