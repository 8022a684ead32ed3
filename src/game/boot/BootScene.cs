namespace Quillmere.Game;

/// <summary>The scene that the program starts in.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build() => new SceneObject(nameof(Bootstrapper)).Add<Bootstrapper>();
}
