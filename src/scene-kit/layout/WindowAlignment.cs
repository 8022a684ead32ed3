namespace Quillmere.SceneKit;

/// <summary>Gives a window that outlives scenes one height in the story scene and another elsewhere.</summary>
public sealed class WindowAlignment(float menuPosition, float gamePosition) : Component
{
    private string? currentScene;

    protected override void OnEnable() => Place();

    protected override void OnFrame()
    {
        if (currentScene != Scenes.ActiveName)
            Place();
    }

    private void Place()
    {
        currentScene = Scenes.ActiveName;
        Owner.LocalPosition = Owner.LocalPosition with { Y = currentScene == SceneNames.Game ? gamePosition : menuPosition };
    }
}
