/*
 * Checks the menu's shelf of books and the panel that opens for one: its texts, its locked
 * buttons, its opening by itself and the release of its pictures. Most tests set the player's
 * place or a flag in the launched menu and then open the book or reload the scene, because that is
 * when the new state is read.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Services.Localization;

namespace Quillmere.Tests;

public sealed class LibraryTests : MenuTest
{
    [Fact]
    public void Shelf_shows_every_story_and_its_panel_follows_the_book_and_the_language()
    {
        // This test opens a world of its own, since it needs the two stories of the real shelf and
        // not the short story that Game holds.
        using var game = new World().NewDevice().LaunchToMenu();
        Assert.Equal(["SaltLantern", "NinthCarriage"], game.Root.GetInTree<Books>().Select(book => book.storyName));
        Assert.True(game.Sees("A warm mystery") && game.Sees("A night-train intrigue"));

        game.OpenBook("NinthCarriage");
        Assert.True(game.Sees("The Meridian Express") && game.Sees("Season 1") && game.Sees("Series 1 of 2"));

        LanguagePrefs.Language = Languages.Russian;
        game.Wait(0.5f);
        Assert.True(game.Sees("Меридиан") && game.Sees("Серия 1 из 2"));
        // The title is a picture for each language, so the English one must leave the screen along
        // with the texts.
        Assert.DoesNotContain("title_en", game.Sprites);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Unlocking needs a series under way or a place beyond series 1 of season 1. In the last row
    /// the player stands at series 4 of a season of 3, and the panel shows the last one, 3 of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, "Series 1 of 2")]
    [InlineData(1, 1, true, true, "Series 1 of 2")]
    [InlineData(1, 2, false, true, "Series 2 of 2")]
    [InlineData(2, 1, false, true, "Series 1 of 3")]
    [InlineData(2, 4, false, true, "Series 3 of 3")]
    public void Restart_and_wardrobe_unlock_once_the_story_is_begun(
        int season, int series, bool underWay, bool unlocked, string place)
    {
        Game.LaunchToMenu();
        StandAt(season, series, underWay);
        Game.OpenBook();

        Assert.Equal(unlocked, Game.Locate("Restart") is not null);
        Assert.Equal(unlocked, Game.Locate("Wardrobe") is not null);
        Assert.Equal(!unlocked, Game.Sprites.Contains("lock"));
        Assert.Contains(place, Game.Texts);
    }

    [Fact]
    public void Book_opens_by_itself_once_after_a_series_and_can_be_read_from_there()
    {
        Game.LaunchToMenu();
        // The flag works for one load: the first reload opens the book and the second, with
        // nothing set in between, does not.
        LibraryReturn.AutoOpenSelectedBook = true;
        ReloadMenu();
        Assert.NotNull(Game.Locate("Play"));

        ReloadMenu();
        Assert.Null(Game.Locate("Play"));

        LibraryReturn.AutoOpenSelectedBook = true;
        ReloadMenu();
        Game.Tap("Play");
        Game.ReachStory();
    }

    [Fact]
    public void Withdrawn_current_story_gives_way_to_the_first_book()
    {
        // No book on the shelf has this name, so the reloaded menu has to fall back to one that
        // exists.
        Game.LaunchToMenu().UserData.CurrentStoryName = "Withdrawn";
        ReloadMenu();

        Game.StartBook();

        Assert.Equal(TestStory.Name, Game.UserData.CurrentStoryName);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Covers_are_freed_with_the_menu()
    {
        Game.LaunchToMenu();
        Assert.NotEqual(0, Assets.LoadedCount);

        // An empty scene loads no assets, so anything still counted after the switch was left
        // behind by the menu.
        Scenes.Register("Nothing", () => { });
        Scenes.Load("Nothing");
        Game.Wait(0.1f);

        Assert.Equal(0, Assets.LoadedCount);
    }

    private void ReloadMenu()
    {
        Scenes.Load(SceneNames.Menu);
        // One frame runs between the load and the wait because the scene being left has the same
        // name as the new one.
        Game.Step();
        Game.ReachMenu();
    }
}
