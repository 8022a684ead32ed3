/*
 * Builds the wallpaper and progress bar shown during a launch, and the LoadingStory that controls
 * them. The two pictures are written into the library's fields, through which the launcher later
 * changes the cover.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the launcher with the season's wallpaper that it loads behind.</summary>
internal static class LaunchWallpaper
{
    public static LoadingStory Build(Menu menu, ScrollBooks library)
    {
        var wallpaper = Group("Launch wallpaper",
            Backdrop(Theme.Ink),
            LocalizedPicture(out library.coverLoadingLocalized, View.Size, SpriteFit.Cover),
            LocalizedPicture(out library.nameLoadingLocalized, new Vector2(8.2f, 4.4f)).At(0, View.Top - View.Height * 0.155f),
            PercentBar.Build(out var bar)).OnLayer(Layers.Loading);

        var launcher = new LoadingStory
        {
            menu = menu,
            wallpaper = wallpaper,
            bar = bar,
            scrollBooks = library,
            notEnoughPages = ShortagePanel.ForPages(),
        };
        // The two offsets cancel out, -10.24 for the launcher and +10.24 for the wallpaper, so the
        // wallpaper stands at height 0 while its parent is already at CoverHeight.
        Group("Story launcher", wallpaper.At(0, -LoadingStory.CoverHeight)).At(0, LoadingStory.CoverHeight).With(launcher);
        return launcher;
    }
}
