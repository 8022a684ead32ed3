using Services.Configs;
using Services.Save;
using Services.Stories;

namespace Quillmere.Game;

/// <summary>The scene in which the services are created and start-up runs.</summary>
public static class PreloadingScene
{
    public const string Name = "PreloadingScene";

    public static void Build()
    {
        var canvas = new SceneObject("Canvas");

        // Components are created in the order added, and every other one needs the services that this one creates.
        new SceneObject(nameof(RootEntry)).Add(new RootEntry
        {
            Stories = StoryFolder.ReadAll(App.ContentFolder),
            DefaultUserData = Record<UserData>("Player/DefaultUserData"),
            Canvas = canvas,
        });
    }

    private static T Setting<T>(string path) where T : class => SettingsAsset.Load<T>(path) ?? throw Missing(path);

    /// <summary>A setting that is written the way a save holds it.</summary>
    private static T Record<T>(string path) => RecordJson.Read<T>(Assets.BuiltIn<TextAsset>(path)?.Text ?? throw Missing(path));

    private static InvalidDataException Missing(string path) => new($"The game cannot start without app/{path}.json");
}
