/*
 * Assembles the menu's scene in one pass and joins its parts through constructor arguments, out
 * values and button events. The order of the statements follows those dependencies. The library
 * exists before the launch wallpaper, which writes picture fields into it, and the launcher exists
 * before the panels that start or restart a story through it. The popup queue likewise comes
 * before the builders that are handed it.
 */
using Services;
using UI.Achievements;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>The scene "Menu": the counters, the current book, the shelf and the dock, and all that they open.</summary>
public static class MenuScene
{
    public static void Build()
    {
        var menu = new Menu { menuMusic = Sounds.Menu };
        new Widget(nameof(Menu), Vector2.Zero).With(new CameraOverview()).With(menu);

        var library = new ScrollBooks();
        var launcher = LaunchWallpaper.Build(menu, library);
        var restarts = RestartWindows.Build(launcher);
        Group("Library",
            Wallpaper(Art.Menu),
            FeaturedBook.Build(library).Out(out var featured),
            Shelf.Build(library).Out(out var shelf),
            BookPanel.Build(library, launcher.LoadStory, restarts.Show)).With(library);
        StoryTestingToolController.Build(launcher);

        Counters.Build(out var pageTimer);
        var dock = new Dock();
        dock.Store.Button.events += () => ServicesProvider.Get<ISignalBus>().Fire(new OpenStoreSignal());
        dock.Achievements.Button.events += AchievementsScreen.Build().Show;
        AchievementsScreen.Badge().At(0.52f, 0.48f).Under(dock.Achievements.Medallion);

        var popups = new SceneObject(nameof(PopupQueue)).Add<PopupQueue>();
        RewardDisplays.Build(pageTimer, dock.FreeApples, popups);
        FeedbackWindows.BuildRateUs(popups);
        var community = FeedbackWindows.BuildInvitation(popups);
        dock.Settings.Button.events += SettingsScreen.Build(menu, community).Show;

        // The featured book and the shelf come out of the Library group, so this line has to
        // follow it.
        library.wardrobeButton.events += WardrobeMenu.Build(menu, featured, shelf).OpenWardrobeForButton;
    }
}
