using Services.AddressablesService;
using Services.Localization;

namespace Quillmere.SceneKit;

public static partial class Widgets
{
    /// <summary>The width of a loading bar for each per cent.</summary>
    public const float BarWidthPerPercent = 0.0671f;

    public static Widget Icon(Sprite? sprite, float size = 0.64f, Color? tint = null) => Picture(sprite, new Vector2(size), tint);

    /// <summary>The whole picture, as large as fits.</summary>
    public static Widget Picture(Sprite? sprite, Vector2 size, Color? tint = null) =>
        new Widget("Picture", size).With(new SpriteRenderer { Sprite = sprite, Size = size, Color = tint ?? Color.White });

    /// <summary>A picture that fills the whole view.</summary>
    public static Widget Wallpaper(Sprite? sprite) =>
        new Widget("Wallpaper", View.Size).With(new SpriteRenderer { Sprite = sprite, Size = View.Size, Fit = SpriteFit.Cover });

    /// <summary>A picture chosen by a text key, so that lettering follows the language. It fades in when it arrives.</summary>
    public static Widget LocalizedPicture(
        out LocalizedAddressableSprite picture, Vector2 size, SpriteFit fit = SpriteFit.Contain, float cornerRadius = 0)
    {
        var renderer = new SpriteRenderer { Size = size, Fit = fit, CornerRadius = cornerRadius };
        var loader = new AddressableSpriteLoader(renderer);
        picture = new LocalizedAddressableSprite(loader);
        return new Widget("Picture", size).With(renderer).With(new FadeInOnArrival(renderer)).With(loader).With(picture);
    }

    public static Widget Bar(out ProgressBar bar, Vector2 size, Color track, Color fill)
    {
        var filled = Plate(size, fill, size.Y).Out(out Panel panel);
        return Plate(size, track, size.Y).Holding(filled).With(bar = new ProgressBar(panel, size.X));
    }

    /// <summary>The bar of a loading screen, with its percentage under it.</summary>
    public static Widget LoadingBar(out ProgressBar bar, out TextLabel percent) => Pill(new Vector2(7.9f, 1.7f)).Holding(
        Bar(out bar, new Vector2(100 * BarWidthPerPercent, 0.22f), Theme.Plum, Theme.Gold).At(0, 0.32f),
        Label(out percent, TextStyle.Strong.OnDark, 3).At(0, -0.28f));

    /// <summary>The player's apples, for a screen on which they can be spent.</summary>
    public static Widget Purse(out TextLabel apples) => Pill(new Vector2(2.5f, 0.96f)).Named("Purse").Holding(
        Icon(Icons.Apple, 0.74f).At(-0.69f, 0),
        Label(out apples, TextStyle.Strong.OnDark, 1.4f).At(0.36f, 0));

    public static Widget Spinner(float size = 1.6f)
    {
        var spinner = Icon(Icons.Spinner, size, Theme.Gold);
        var turn = new Track(degrees => spinner.Object.Rotation = degrees, (0, 0), (1.1f, -360)) { Ease = Ease.Linear };
        return spinner.With(new Animator { EntryState = "Turn" }.State("Turn", next: "Turn", turn));
    }
}
