/*
 * Runs whole devices against a real local server and checks that a player's progress survives a
 * change of account, a lost server database or an unreadable server file. Most tests bring a
 * device to one known state with ReadOn, which also uploads it, then disturb the account or the
 * server and compare what Progress reads back. Quit, Kill and the stopping of the server come
 * before a disturbance, so that the next start has to find the progress again from the save or the
 * cloud.
 */
using Commands.Startup;

namespace Quillmere.Tests;

/// <summary>Progress that moves with the device from one account to another, and never stays behind in silence.</summary>
public class AccountMoveTests : BackendTest
{
    [Fact]
    public void After_an_unlink_and_a_link_a_fresh_device_reads_on_from_the_line_reached()
    {
        // The first device has to start before the tablet: its start opens the account that the
        // tablet, signed in as the same person, then finds.
        Game.Start();
        var tablet = NewDevice().Start();
        Assert.Equal(Game.PlayerId, tablet.PlayerId);
        ReadOn(tablet, line: 30, hero: "Ann");

        // The tablet's own id opens no account yet, so the unlink takes it to a new one, and the link takes the player there.
        Assert.True(tablet.Run(new UnlinkGoogleAccountCmd()));
        Assert.NotEqual(Game.PlayerId, tablet.PlayerId);
        Assert.True(tablet.Run(new LinkGoogleAccountCmd(silent: false)));
        tablet.WaitForBackend();
        var moved = tablet.PlayerId;
        tablet.Quit();

        var fresh = NewDevice().Start();
        Assert.Equal(moved, fresh.PlayerId);
        Assert.Equal((777, 30, "Ann", "dress_red"), Progress(fresh));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("garbage")]
    public void A_server_that_lost_its_database_gets_the_progress_back_from_the_save(string loss)
    {
        Game.Start();
        ReadOn(Game, line: 30, hero: "Ann");
        var lost = Game.PlayerId;
        Game.Quit();

        // Order matters here: the server stops and lets go of its player store before the file
        // changes, and the store is opened again before the server restarts.
        World.StopServer();
        World.Server.Players.Dispose();
        var database = Path.Combine(World.Folder["server"], "players.db");
        // The garbage is the same on each run: the cast keeps the low byte of i * 7, so i = 37
        // gives 259 and is stored as 3.
        if (loss == "deleted")
            File.Delete(database);
        else
            File.WriteAllBytes(database, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 7))]);

        // What the game's own server does at its start.
        World.Server.Players.Open(World.ServerWarnings.Enqueue);
        World.StartServer();

        Game.Start();
        // A new id shows that the old account is really gone, so the progress compared next can
        // come only from the device's save.
        Assert.NotEqual(lost, Game.PlayerId);
        Assert.Equal((777, 30, "Ann", "dress_red"), Progress(Game));
        Assert.Empty(Directory.GetFiles(Game.Settings.DataFolder, "*.unreadable-*"));
        Game.WaitForBackend();
        var cloud = Game.Cloud;
        Assert.Equal(777, ApplesIn(cloud));
        Assert.Equal(30, RecordJson.Read<StoryData>(cloud[Salt]).seriesData.currentStep);
    }

    [Fact]
    public void A_switch_to_another_account_keeps_what_this_one_had_not_sent_until_it_comes_back()
    {
        // Bob's account gets 5 apples of its own first, so that the switch has a value to show
        // that differs from Ann's.
        var other = NewDevice();
        other.OutsideSettings = other.OutsideSettings with { Account = "bob" };
        other.Start().Apples = 5;
        other.WaitForBackend();
        other.Quit();

        Game.Start();
        var ann = Game.PlayerId;
        ReadOn(Game, line: 30, hero: "Ann");
        // ReadOn has sent 777; 555 is flushed to the local save and the game is killed, so a final
        // 555 proves that the device kept it.
        Game.Apples = 555;
        Game.Get<ISaveService>().FlushLocal(true);
        Game.Kill();

        UseAccount("bob");
        Game.Start();
        Assert.NotEqual(ann, Game.PlayerId);
        Assert.Equal(5, Game.Apples);
        Assert.True(Game.Logged("The save belongs to another account of this device"));
        Assert.False(Game.Logged("Invalid save hash"));
        Game.Quit();

        UseAccount("ann");
        Game.Start();
        Assert.Equal(ann, Game.PlayerId);
        Assert.Equal((555, 30, "Ann", "dress_red"), Progress(Game));
        Assert.Empty(Directory.GetFiles(Game.Settings.DataFolder, "*.unreadable-*"));
    }

    [Fact]
    public void A_garbled_title_file_of_the_games_own_server_gives_way_to_the_defaults()
    {
        var garbled = new byte[500];
        new Random(4).NextBytes(garbled);
        // A world of its own is needed because the file must lie in the data folder before the
        // server first starts.
        using var world = new World(
            isEmbedded: true, prepareServer: folder => File.WriteAllBytes(Path.Combine(folder, "title.json"), garbled));
        var device = world.NewDevice();
        device.HasEmptyMenu = true;

        device.Start();
        Assert.Empty(AlertsOn(device));
        Assert.Contains(world.ServerWarnings, warning => warning.Contains("title.json is ignored until it is mended"));
    }

    /// <summary>Reads a story to a line, names the hero, buys a dress and sends it all, with 777 apples.</summary>
    private static void ReadOn(Device device, int line, string hero)
    {
        var save = device.Get<ISaveService>();
        var story = save.GetStoryData(Salt);
        (story.seriesData.currentStep, story.nameCharacter) = (line, hero);
        story.paidClothes.Add("dress_red");
        // The mark names the story as changed since its last upload; the flush writes the local
        // save, and the command then uploads story and apples.
        save.SetDirtyStory(Salt, true);
        device.Apples = 777;
        save.FlushLocal(true);
        Assert.True(device.Run(device.Get<IBackendCommandsFactory>().GetSaveStoryDataCmd(Salt)));
    }

    /// <summary>
    /// Joins the clothes into one string because a tuple would compare two lists by reference; a
    /// dress held twice would show as "dress_red, dress_red".
    /// </summary>
    private static (int Apples, int Line, string? Hero, string Paid) Progress(Device device)
    {
        var story = device.Get<ISaveService>().GetStoryData(Salt);
        return (device.Apples, story.seriesData.currentStep, story.nameCharacter, string.Join(", ", story.paidClothes));
    }
}
