using Services.Windows;

namespace Quillmere.SceneKit;

public static partial class Widgets
{
    private const float ButtonWidth = 6.4f;

    /// <summary>Makes any widget a button. It is dimmed while its <see cref="PressButton"/> is off or not interactable.</summary>
    public static Widget Button(string name, Widget face, Action? onPress)
    {
        var press = new PressButton { checkDrag = true, factorClickSize = face.Size.X > 3 ? 95 : 86 };
        press.events += () => SoundManager.soundManager?.PlaySound(Sounds.Click);
        press.events += onPress;
        return Group(name, face)
            .With(new Collider(Vector2.Max(face.Size, new Vector2(Theme.Target))))
            .With(press)
            .With(new DimWhenOff(press, face));
    }

    /// <summary>The coloured capsule of a button, for a face with more on it than a caption.</summary>
    public static Widget ButtonFace(ButtonStyle style, Vector2 size) => new Widget("Face", size).With(new Panel
    {
        Size = size,
        Gradient = (style.Top, style.Bottom),
        CornerRadius = Theme.ButtonHeight / 2,
        EdgeColor = style.Edge,
        EdgeWidth = Theme.Edge,
        Shadow = 0.1f,
    });

    /// <summary>A captioned button, named after its text key.</summary>
    public static Widget TextButton(
        ButtonStyle style, string key, Action? onPress, float width = ButtonWidth, Sprite? icon = null)
    {
        var face = ButtonFace(style, new Vector2(width, Theme.ButtonHeight));
        var room = icon is null ? 0 : 0.66f;
        face.Holding(Text(key, TextStyle.Strong with { Color = style.Caption }, width - 0.64f - room).At(room / 2, 0));
        if (icon is not null)
            face.Holding(Icon(icon, 0.56f, style.Caption).At(0.64f - width / 2, 0));
        return Button(key, face, onPress);
    }

    public static Widget PrimaryButton(string key, Action? onPress, float width = ButtonWidth, Sprite? icon = null) =>
        TextButton(ButtonStyle.Primary, key, onPress, width, icon);

    public static Widget SecondaryButton(string key, Action? onPress, float width = ButtonWidth, Sprite? icon = null) =>
        TextButton(ButtonStyle.Secondary, key, onPress, width, icon);

    /// <summary>A gold button that says what it costs.</summary>
    public static Widget PriceButton(
        string key, Sprite? currency, out TextLabel price, Action? onPress, float width = ButtonWidth)
    {
        var caption = TextStyle.Strong with { Color = ButtonStyle.Gold.Caption };
        return Button(key, ButtonFace(ButtonStyle.Gold, new Vector2(width, Theme.ButtonHeight)).Holding(
            Text(key, caption, width - 2.4f).At(-0.8f, 0),
            Label(out price, caption.Right, 0.9f).At(width / 2 - 1.5f, 0),
            Icon(currency).At(width / 2 - 0.66f, 0)), onPress);
    }

    /// <summary>A round button with a white glyph, which takes the style's caption colour.</summary>
    public static Widget IconButton(
        string name, Sprite? glyph, Action? onPress, ButtonStyle? style = null, float size = Theme.Target)
    {
        style ??= ButtonStyle.Dark;
        var face = ButtonFace(style, new Vector2(size)).Out(out Panel panel).Holding(Icon(glyph, size * 0.54f, style.Caption));
        panel.CornerRadius = size;
        return Button(name, face, onPress);
    }
}
