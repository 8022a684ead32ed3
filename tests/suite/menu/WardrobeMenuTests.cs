/*
 * Covers the wardrobe opened from a book in the menu: what is tried on, when it is saved and how
 * the menu returns. State reaches the saved data of a story by name, and Open marks that story as
 * being played before opening its book and tapping through to the wardrobe. Comparing the saved
 * clothes with the layers on screen shows that each story keeps its own outfit.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class WardrobeMenuTests
{
    private const string Hero = StoryConsts.CHARACTER_NAME;

    [Fact]
    public void The_outfit_is_saved_at_once_and_worn_in_the_story()
    {
        using var game = Play("LeftSide>CharacterName>First");
        game.ReadTo("First").LaunchToMenu().OpenBook();
        game.Tap("Wardrobe");
        game.TryOn("body olive").TryOn("одежда linen");
        Assert.True(game.Sees("Sage linen dress"));
        // The book's button is hidden while the wardrobe is up.
        Assert.Null(game.Locate("Play"));
        Assert.Empty(game.Errors);

        game.Find<WardrobeMenu>().ApplyCloth();
        game.RelaunchIntoStory();
        // The hair was never touched, so it comes from what the character already wore. The other
        // two layers are the ones tried on.
        Assert.Equal(["body olive", "одежда linen", "прическа bob"], game.SpeakerLayers);
        Assert.Equal("olive", game.StoryState.SkinColor);
    }

    [Fact]
    public void It_follows_the_book_that_is_picked_and_gives_the_menu_back()
    {
        using var game = new World().NewDevice().LaunchToMenu();
        Open(game, "SaltLantern").Pick("body deep");
        // Picking alone has to store the layer, since nothing has been applied at this point.
        Assert.Contains("body deep", State(game, "SaltLantern").GetClothesByCharacter(Hero)!);

        // The third face of the first story is beyond the two of this one, and neither of those is worn.
        State(game, "NinthCarriage").SetClothesByCharacter(Hero, ["одежда suit"]);
        Assert.Equal(["одежда suit"], Open(game, "NinthCarriage").ShownLayers);
        // With no face of this story worn, the step forward has to land on one that exists instead
        // of counting on from the third.
        game.Tap("Next");
        Assert.Equal(["body bronze", "одежда suit"], game.ShownLayers);

        game.Apply().Tap("Close");
        game.WaitUntil(() => game.Locate("SaltLantern") is not null);
        // Each story keeps its own skin colour, although both were changed in one visit to the
        // menu.
        Assert.Equal(("bronze", "deep"), (State(game, "NinthCarriage").SkinColor, State(game, "SaltLantern").SkinColor));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_failed_download_leaves_it_closed_and_the_menu_usable()
    {
        using var game = new World().NewDevice().LaunchToMenu();
        // Stopped only after the menu is reached, so the wardrobe's own download is the first
        // thing to fail.
        game.World.StopServer();
        Open(game, "SaltLantern").Tap("OK");
        game.WaitUntil(() => game.Locate("Play") is not null);
        game.Wait(2);
        var music = SoundManager.soundManager!.sourceMusic;
        // The menu's music must be playing again at full volume, not left faded or swapped for
        // another clip.
        Assert.Equal(("menu", 1), (music.Clip?.Name, music.Volume));

        game.World.StartServer();
        // The same button works without a relaunch, so the failure left nothing half open.
        game.Tap("Wardrobe");
        Assert.Equal("body fair", game.ShownItem);
    }

    private static IStoryDataProvider State(Device game, string story) =>
        game.Get<IStoriesService>().GetStoryByName(story)!.DataProvider;

    private static Device Open(Device game, string story)
    {
        State(game, story).InPlaying = true;
        game.OpenBook(story);
        game.Tap("Wardrobe");
        return game;
    }
}
