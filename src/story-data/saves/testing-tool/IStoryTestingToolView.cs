namespace Services.Save;

/// <summary>The debug window from which a tester jumps back to the start of any series reached.</summary>
public interface IStoryTestingToolView : IService
{
    /// <param name="uiLocker">Blocks the menu under the window; it is active exactly while the window is open.</param>
    void Init(
        GUIWindowSettings storiesButtonsAreaSettings, GUIWindowSettings scrollViewSettings, DebugSkin skin, SceneObject uiLocker);

    /// <param name="loadStoryCallback">Called once a snapshot has been restored.</param>
    void ViewGUI(DebugGui gui, Action loadStoryCallback);
}

/// <summary>An area of the debug window, in pixels of the design view.</summary>
public readonly record struct GUIWindowSettings(float guiWidth, float guiHeight, Vector2 position = default);
