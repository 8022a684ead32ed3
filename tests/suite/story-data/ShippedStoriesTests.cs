/*
 * Runs the game on a simulated device, once with the shipped catalogue and then with stories
 * written by the tests, and checks what a player would get. Two tests look at the shipped content:
 * its order, and that its scripts refer only to files that exist. The other two open a TestStory,
 * which replaces the shipped catalogue for that game only. Each game is disposed at the end of its
 * using scope, and the last test depends on this, because it checks the folder after the game has
 * gone.
 */
namespace Quillmere.Tests;

/// <summary>The catalogue inside the real game, with its assets coming from the real server.</summary>
public sealed class ShippedStoriesTests
{
    [Fact]
    public void Library_is_in_the_stories_order_and_a_new_player_begins_with_the_first()
    {
        using var game = new World().NewDevice().Launch();

        Assert.Empty(game.Errors);
        Assert.Equal(["SaltLantern", "NinthCarriage"], game.Get<IStoriesService>().GetAllStoryNames());
        Assert.Equal("SaltLantern", game.UserData.CurrentStoryName);
    }

    [Fact]
    public void Shipped_scripts_name_only_pictures_and_sounds_that_exist()
    {
        using var game = new World().NewDevice().Launch();
        ShippedContentTests.AssertNone(Check.ContentCheck.MissingFileFaults(Repository.Content));
    }

    [Fact]
    public void Preloaded_series_needs_the_server_no_more()
    {
        // Each command type here pulls in a different kind of asset. The script never names
        // "black", "body" or "Warmth", yet they are requested below, so the preload has to bring
        // more than the script's own arguments.
        using var game = new TestStory("""
            ChangeBackground>pier
            ChangeMusic>tide
            ShowPicture>letter
            Food>chowder
            PetShop>cat soot>5>soot
            FacialExpression>smile
            LeftSide>CharacterName>a
            FacialExpression>sad
            RightSide>Mara>b
            FacialExpression>catHappy
            LeftSide>PetName>c
            ChangeBackground>white
            """).Open().NewDevice().Launch();
        var story = game.Get<IStoriesService>().GetStoryByName(TestStory.Name)!;
        var preload = game.Get<IStoriesCommandsFactory>().GetPreloadStoryCmd(story, 0);
        Assert.True(game.WaitFor(preload.ExecuteAsync()).IsSuccess);
        // From here on, only what the preload stored can answer a request, so a forgotten asset
        // leaves its promise open and the wait below cannot finish.
        game.World.StopServer();

        var (assets, stage) = (story.ResourcesProvider, new SceneObject("Stage"));
        stage.KeepAcrossScenes();
        var arrived = new List<string>();
        Promise<SceneObject>[] objects =
        [
            assets.GetCharacter(stage), assets.GetCharacterCloth("Mara", "body", stage), assets.GetPet("cat soot", stage),
            assets.GetMainCharacterEmotionsPrefab("deep", "smile", stage), assets.GetEmotionsPrefab("Mara", "sad", stage),
            assets.GetPetEmotionsPrefab("soot", "catHappy", stage), assets.GetBackground("pier", stage),
            assets.GetBackground("white", stage), assets.GetBackground("black", stage),
        ];
        // Names are noted as promises resolve, in whatever order that happens.
        foreach (var promise in objects)
            promise.Then(instance => arrived.Add(instance.Name));
        Promise<Sprite>[] sprites =
            [assets.GetPicture("letter"), assets.GetFoodSprite("chowder"), assets.GetCharacteristics("Warmth")];
        foreach (var promise in sprites)
            promise.Then(sprite => arrived.Add(sprite.Name));
        assets.GetMusic("tide").Then(clip => arrived.Add(clip.Name));

        string[] wanted =
            ["Characters", "body", "cat soot", "smile", "sad", "catHappy", "pier", "white", "black", "letter", "chowder", "Warmth", "tide"];
        // Nine objects, three sprites and one clip make the 13 wanted names. The comparison then
        // ignores order, but strict mode refuses a wrong or additional name.
        game.WaitUntil(() => arrived.Count == wanted.Length);
        Assert.Equivalent(wanted, arrived, strict: true);
    }

    [Fact]
    public void Test_story_takes_the_place_of_the_shipped_ones_and_leaves_them_untouched()
    {
        var shipped = ShippedFiles();
        var story = new TestStory("Author>a")
        {
            LaterSeries = ["Author>b", null],
            LaterSeasons = [["Author>c"], ["Author>d"]],
            Texts = "a,Раз,One",
            Apples = 20,
            Pages = 1,
            Files = { ["Salt/Backgrounds/pier.json"] = "{}" },
        };

        // Declared outside the using block so that the path is still known after the game is
        // disposed.
        string content;
        using (var game = story.Open().NewDevice().Launch())
        {
            content = game.World.ContentFolder;
            var catalogue = game.Get<IStoriesService>();
            var model = catalogue.GetStoryByName(Assert.Single(catalogue.GetAllStoryNames()))!;
            Assert.Equal((20, 1), (game.Apples, game.Pages));
            // The null in LaterSeries makes a third series that exists but is closed, while the
            // second can be played.
            Assert.Equal((true, false), (model.IsSeriesAvailable(1, 2), model.IsSeriesAvailable(1, 3)));
            // LaterSeasons begins at season 2, so its second entry, "Author>d", is season 3.
            Assert.Equal("Author>d", model.GetSeriesConfig(3, 1).RawAsset!.Text);
            Assert.NotEmpty(model.VisualConfig.GetLoadingCoverBySeason(3));
            Assert.Contains("\na,Раз,One", model.StoryLocalizationRaw);
        }

        Assert.False(Directory.Exists(content));
        Assert.Equal(shipped, ShippedFiles());
    }

    /// <summary>
    /// Pairs each path with its write time, so a file that was added, removed or rewritten makes
    /// two snapshots differ.
    /// </summary>
    private static Dictionary<string, DateTime> ShippedFiles() =>
        Directory.GetFiles(Repository.Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);
}
