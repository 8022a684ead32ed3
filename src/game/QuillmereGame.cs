/*
 * Sets up what the scenes rely on, registers their builders by name and loads the boot scene,
 * whose Bootstrapper goes on to preloading.
 */
using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.StoryScene;

namespace Quillmere.Game;

/// <summary>What a host calls, once the engine is running, to start the game.</summary>
public static class QuillmereGame
{
    public static void Launch(Outside outside)
    {
        Outside.Current = outside;
        RichText.InlineSprites = name => Assets.BuiltIn<Sprite>($"Icons/{name}");
        StoryTemplates.Register();
        MiniGameTemplates.Register();

        Scenes.Register(BootScene.Name, BootScene.Build);
        // Created here and not in the lambda, so that the files are being read before the
        // preloading scene is built.
        var files = new StartupFiles(App.ContentFolder);
        Scenes.Register(SceneNames.Preloading, () => PreloadingScene.Build(files));
        Scenes.Register(SceneNames.Menu, MenuScene.Build);
        Scenes.Register(SceneNames.Game, GameScene.Build);
        Scenes.Load(BootScene.Name);
    }
}
