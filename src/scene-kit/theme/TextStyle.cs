namespace Quillmere.SceneKit;

/// <summary>
/// How a piece of text looks. Text that is too long for its box shrinks, but never below the smallest readable size.
/// </summary>
public sealed record TextStyle(
    float FontSize, Color Color, FontStyle Font = FontStyle.Regular, TextAlign Align = TextAlign.Center)
{
    public static readonly TextStyle Title = new(Theme.TitleText, Theme.Plum, FontStyle.Bold);
    public static readonly TextStyle Story = new(Theme.StoryText, Theme.Ink);
    public static readonly TextStyle Body = new(Theme.BodyText, Theme.Ink);
    public static readonly TextStyle Strong = new(Theme.ButtonText, Theme.Plum, FontStyle.Bold);
    public static readonly TextStyle Small = new(Theme.SmallText, Theme.Muted);

    /// <summary>The same text for a dark ground.</summary>
    public TextStyle OnDark => this with { Color = Theme.Parchment };

    public TextStyle Left => this with { Align = TextAlign.Left };

    public TextStyle Right => this with { Align = TextAlign.Right };

    /// <summary>The height in world units of that many lines.</summary>
    public float HeightOf(int lines) => lines * FontSize * 1.3f / Camera.PixelsPerUnit;

    public TextLabel NewLabel(Vector2 size) =>
        new() { Size = size, FontSize = FontSize, MinFontSize = Theme.SmallestText, Color = Color, Style = Font, Align = Align };
}
