/*
 * Gives the interface's clips as properties over one private loader, which asks Assets at each
 * read and may give null.
 */
namespace Quillmere.SceneKit;

/// <summary>The interface's sounds, and the menu's music.</summary>
public static class Sounds
{
    public static AudioClip? Click => Load("click");
    public static AudioClip? Flash => Load("flash");
    /// <summary>
    /// Shares its name with a picture in Art, but the folder and the type differ: "Sounds/menu" as
    /// a clip, "Art/menu" as a sprite.
    /// </summary>
    public static AudioClip? Menu => Load("menu");
    public static AudioClip? Page => Load("page");
    public static AudioClip? Place => Load("place");
    public static AudioClip? Reward => Load("reward");
    public static AudioClip? Select => Load("select");
    public static AudioClip? Stat => Load("stat");
    public static AudioClip? Swap => Load("swap");
    public static AudioClip? Tick => Load("tick");
    public static AudioClip? Toast => Load("toast");
    public static AudioClip? Win => Load("win");

    private static AudioClip? Load(string name) => Assets.BuiltIn<AudioClip>($"Sounds/{name}");
}
