/*
 * Gives the interface's icons as properties that pass a fixed name to one private loader, which
 * asks Assets for a built-in sprite. Nothing is held between reads, and a result may be null, so
 * code that shows an icon takes a nullable sprite, as the wardrobe's tabs do.
 */
namespace Quillmere.SceneKit;

/// <summary>The interface's icons. The white ones are meant to be tinted.</summary>
public static class Icons
{
    public static Sprite? Account => Load("account");
    public static Sprite? Advert => Load("advert");
    public static Sprite? Apple => Load("apple");
    public static Sprite? ArrowLeft => Load("arrow-left");
    public static Sprite? ArrowRight => Load("arrow-right");
    public static Sprite? Badge => Load("badge");
    public static Sprite? Bell => Load("bell");
    /// <summary>
    /// A state has its own picture here rather than a tint, so a caller swaps between this sprite
    /// and the plain bell.
    /// </summary>
    public static Sprite? BellOff => Load("bell-off");
    public static Sprite? Book => Load("book");
    public static Sprite? Check => Load("check");
    public static Sprite? Clock => Load("clock");
    public static Sprite? Close => Load("close");
    public static Sprite? Copy => Load("copy");
    public static Sprite? Dress => Load("dress");
    public static Sprite? Exit => Load("exit");
    public static Sprite? Eye => Load("eye");
    /// <summary>
    /// Stands on a wardrobe tab, where SelectedWindow recolours its renderer to tell the open tab
    /// from the others.
    /// </summary>
    public static Sprite? Face => Load("face");
    public static Sprite? Flag => Load("flag");
    public static Sprite? Gift => Load("gift");
    public static Sprite? Globe => Load("globe");
    public static Sprite? Hair => Load("hair");
    public static Sprite? Hanger => Load("hanger");
    public static Sprite? Heart => Load("heart");
    public static Sprite? Home => Load("home");
    public static Sprite? Lock => Load("lock");
    public static Sprite? Mail => Load("mail");
    public static Sprite? Necklace => Load("necklace");
    public static Sprite? Page => Load("page");
    public static Sprite? People => Load("people");
    public static Sprite? Plus => Load("plus");
    public static Sprite? Quill => Load("quill");
    public static Sprite? Restart => Load("restart");
    public static Sprite? Settings => Load("settings");
    public static Sprite? SoundOff => Load("sound-off");
    public static Sprite? SoundOn => Load("sound-on");
    public static Sprite? Sparkle => Load("sparkle");
    public static Sprite? Spinner => Load("spinner");
    public static Sprite? Star => Load("star");
    public static Sprite? StarEmpty => Load("star-empty");
    public static Sprite? Stats => Load("stats");
    public static Sprite? Store => Load("store");
    public static Sprite? Ticket => Load("ticket");
    public static Sprite? Trophy => Load("trophy");

    /// <summary>
    /// The names are plain strings that the compiler does not check against the assets. A property
    /// can be renamed freely, but its string must go on matching the key: "arrow-left" becomes
    /// "Icons/arrow-left".
    /// </summary>
    private static Sprite? Load(string name) => Assets.BuiltIn<Sprite>($"Icons/{name}");
}
