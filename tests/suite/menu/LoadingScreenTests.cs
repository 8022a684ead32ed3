/*
 * Follows the loading screen from launch to the menu, and through a start-up that fails. The first
 * test keeps a reference to the logo while it is shown and compares it after the menu has taken
 * over.
 */
using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.SceneKit;
using Services.AddressablesService;

namespace Quillmere.Tests;

public sealed class LoadingScreenTests : MenuTest
{
    [Fact]
    public void Launch_fills_the_bar_under_the_logo_and_opens_the_menu_with_its_music_and_lets_the_logo_go()
    {
        Game.Launch().WaitFor("100%");
        // Inactive loaders are searched as well, and Single demands exactly one logo among them.
        var logo = Game.Root.GetInTree<AddressableSpriteLoader>(includeInactive: true).Select(loader => loader.Asset)
            .Single(sprite => sprite?.Name == "logo_English");
        Assert.Equal(6.71f, Game.Find<ProgressBar>().Width, precision: 3);

        Game.ReachMenu().Find<Menu>().CopyUserID();

        // With no one holding it, the logo is loaded anew.
        Assert.NotSame(logo, Assets.Load<Sprite>("preloader_logo[logo_English]").WaitForCompletion());
        Assert.Equal("menu", SoundManager.soundManager!.sourceMusic.Clip!.Name);
        Assert.Equal(Game.Get<IUserIdProvider>().UserId, App.Clipboard);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Failed_start_up_stays_on_the_loading_screen()
    {
        // Planted before the launch, so the failure meets the time request made during start-up.
        Game.Backend.FailNext<GetTimeRequest>();
        Game.Launch().Wait(10);

        Assert.Equal(SceneNames.Preloading, Game.Scene);
        Assert.False(Game.Sees("100%"));
    }
}
