/*
 * Gives the larger interface pictures as properties that each ask Assets for a built-in sprite
 * through one private loader. No sprite is kept here, so each read asks again, and the nullable
 * type leaves a missing picture to the caller.
 */
namespace Quillmere.SceneKit;

/// <summary>The interface's larger pictures.</summary>
public static class Art
{
    public static Sprite? Advert => Load("advert");
    public static Sprite? ApplesLarge => Load("apples-large");
    public static Sprite? ApplesMedium => Load("apples-medium");
    public static Sprite? ApplesSmall => Load("apples-small");
    public static Sprite? BestOffer => Load("best-offer");
    public static Sprite? Flourish => Load("flourish");
    public static Sprite? Loading => Load("loading");
    public static Sprite? Menu => Load("menu");
    public static Sprite? PagesLarge => Load("pages-large");
    public static Sprite? PagesMedium => Load("pages-medium");
    public static Sprite? PagesSmall => Load("pages-small");
    public static Sprite? Table => Load("table");

    /// <summary>
    /// The name is completed to a key, so "apples-small" is asked for as "Art/apples-small".
    /// </summary>
    private static Sprite? Load(string name) => Assets.BuiltIn<Sprite>($"Art/{name}");
}
