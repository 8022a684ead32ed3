using Services.Localization;

namespace Quillmere.SceneKit;

public static partial class Widgets
{
    /// <summary>Text that is not translated: a number, an id, what the player typed.</summary>
    public static Widget Label(out TextLabel label, TextStyle style, float width = ContentWidth, int lines = 1)
    {
        var size = new Vector2(width, style.HeightOf(lines));
        return new Widget("Text", size).With(label = style.NewLabel(size));
    }

    /// <summary>Text that follows the language, to be given its key or rule later.</summary>
    public static Widget Text(out LocalizedText text, TextStyle style, float width = ContentWidth, int lines = 1) =>
        Label(out var label, style, width, lines).With(text = new LocalizedText(label));

    public static Widget Text(string key, TextStyle style, float width = ContentWidth, int lines = 1)
    {
        var widget = Text(out var text, style, width, lines);
        text.Set(key);
        return widget;
    }

    /// <summary>Text in which the names of the hero and the pet are filled in.</summary>
    public static Widget StoryText(out LocalizedStoryText text, TextStyle style, float width = ContentWidth, int lines = 1) =>
        Label(out var label, style, width, lines).With(text = new LocalizedStoryText(label));

    /// <summary>The blinking bar of a field that is being typed in.</summary>
    public static Widget Caret() =>
        Group("Caret", Plate(new Vector2(0.05f, 0.7f), Theme.DeepTeal), Space(0).Hidden()).With(new SpriteAnimation(speed: 2));

    /// <summary>A window's heading over an ornament.</summary>
    public static Widget Title(out LocalizedText text) =>
        Column(0.08f, Text(out text, TextStyle.Title, ContentWidth - 0.6f),
            Picture(Art.Flourish, new Vector2(4.6f, 0.37f), Theme.Gold));

    public static Widget Title(string key)
    {
        var widget = Title(out var text);
        text.Set(key);
        return widget;
    }

    /// <summary>A number of apples or pages, large, under its icon.</summary>
    public static Widget Amount(Sprite? icon, out TextLabel count) =>
        Column(0.08f, Icon(icon, 2.2f), Label(out count, TextStyle.Title with { FontSize = 84 }, 4));
}
