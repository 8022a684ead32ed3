/*
 * Attaches a debug view to the menu and reloads the current story when that view asks for it.
 * Build assembles the component with its skin, sizes and a hidden backdrop as the locker; OnCreate
 * passes these to the view and draws it through a DebugGui.
 */
using Services;
using Services.Extensions;
using Services.Save;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Puts the testers' rewind window on the menu, and launches the story that it has rewound.</summary>
public sealed class StoryTestingToolController : Component
{
    public required DebugSkin skin { get; init; }

    public required LoadingStory Loader { get; init; }

    public required SceneObject UILocker { get; init; }

    public GUIWindowSettings storiesButtonsAreaSettings { get; init; }

    public GUIWindowSettings scrollViewSettings { get; init; }

    public static void Build(LoadingStory launcher)
    {
        var locker = Backdrop(Theme.Backdrop).Hidden();
        Group("Testing tool", locker).OnLayer(Layers.Hud).With(new StoryTestingToolController
        {
            skin = new DebugSkin(Theme.Plum, Theme.Parchment, Theme.BodyText),
            Loader = launcher,
            UILocker = locker,
            storiesButtonsAreaSettings = new GUIWindowSettings(720, 320, new Vector2(0, 250)),
            // Half of the fourth row shows that the list goes on, and the list ends above the book's card.
            scrollViewSettings = new GUIWindowSettings(720, 550),
        });
    }

    protected override void OnCreate()
    {
        // Without a registered view the component does nothing more, and no debug window is added.
        if (ServicesProvider.Get<IStoryTestingToolView>() is not { } view)
            return;

        view.Init(storiesButtonsAreaSettings, scrollViewSettings, skin, UILocker);
        // The view takes a plain action, so the task is not awaited, and its exceptions go to the
        // logger.
        Action reload = () => LoadStoryAsync().HandleExceptionToLogger();
        Owner.Add(new DebugGui(gui => view.ViewGUI(gui, reload)));
    }

    /// <summary>
    /// The steps run in order: the data is reloaded, then saved, and only then is the story
    /// selected and launched. If the save throws, neither the signal nor the launch happens.
    /// </summary>
    private async Task LoadStoryAsync()
    {
        var story = Catalogue.Story(Catalogue.User.CurrentStoryName);
        story.DataProvider.ReloadData();
        await ServicesProvider.Get<IBackendCommandsFactory>().GetSaveStoryDataCmd(story.StoryName).ExecuteAsync();

        ServicesProvider.Get<ISignalBus>().Fire(new OnSelectStorySignal(story.StoryName));
        Loader.ChangeLoadingCover(story.StoryName);
        Loader.LoadStory();
    }
}
