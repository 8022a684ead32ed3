using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class LoadingScreenTests : MenuTest
{
    [Fact]
    public void Launch_fills_the_bar_under_the_logo_and_opens_the_menu_with_its_music()
    {
        Game.Launch().WaitFor("100%");
        Assert.Contains("logo_English", Game.Sprites);
        Assert.Equal(6.71f, Game.Find<ProgressBar>().Width, precision: 3);

        Game.ReachMenu().Find<Menu>().CopyUserID();

        Assert.Equal("menu", SoundManager.soundManager!.sourceMusic.Clip!.Name);
        Assert.Equal(Game.Get<IUserIdProvider>().UserId, App.Clipboard);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Failed_start_up_stays_on_the_loading_screen()
    {
        Game.Backend.FailNext<GetTimeRequest>();
        Game.Launch().Wait(10);

        Assert.Equal(SceneNames.Preloading, Game.Scene);
        Assert.False(Game.Sees("100%"));
    }
}
