using Services.Extensions;

namespace Quillmere.Game;

/// <summary>Makes sure that a run begins in the preloading scene, whichever scene it was started in.</summary>
public sealed class Bootstrapper : Component
{
    private static readonly PerRun<bool> IsInited = new();

    public string InitialSceneName { get; init; } = SceneNames.Preloading;

    protected override void OnCreate()
    {
        if (IsInited.Value)
        {
            Owner.Destroy();
            return;
        }

        IsInited.Value = true;
        Owner.KeepAcrossScenes();
        if (Scenes.ActiveName != InitialSceneName)
            Scenes.LoadAsync(InitialSceneName).HandleException(EngineLog.Exception);
    }
}
