/*
 * Follows the launch of a story from the book in the menu: the advert, the download, the page it
 * costs and the ways it can fail. The constructor enters the menu with two pages, so a launch that
 * succeeds leaves one and a refused or failed one leaves both. Tests press the same controls as a
 * player, and collect signals to count starts and overlays. The two download failures share
 * FailAndTryAgain, which breaks something in the middle of a launch, checks that nothing was
 * spent, mends it and launches again.
 */
using Quillmere.MainMenu;
using Quillmere.Platform;
using Quillmere.SceneKit;
using Services.AddressablesService;
using Services.Windows.Types;

namespace Quillmere.Tests;

public sealed class StoryLaunchTests : MenuTest
{
    private const string AdvertNotice = "A short advert, and the story begins";
    private const string NoRoom = "not enough room";
    private const string NoDownload = "could not be downloaded";

    public StoryLaunchTests() => EnterMenuWithTwoPages();

    private int Alerts => Game.Root.GetInTree<WindowAlert>().Count();

    [Fact]
    public void New_series_waits_for_its_advert_and_costs_one_page_as_it_opens()
    {
        // Collecting starts with this call, so it has to come before the press that may fire the
        // signal.
        var started = Game.Listen<SeriesStartSignal>();
        Game.OpenBook();
        Game.Tap("Play");
        Game.WaitFor(AdvertNotice);
        Game.Wait(5);
        // Even after five seconds the unanswered notice holds the story back: still in the menu,
        // both pages there, the series not open.
        Assert.Equal((SceneNames.Menu, 2, false), (Game.Scene, Game.Pages, State.OpenPart));
        Assert.Contains("season1_en", Game.Sprites);

        Game.Tap("ui.ok.caps");
        Game.WatchAdvert();
        Game.ReachStory();
        // The picture loaded for the launch is still held when the story appears, and must be
        // released within the next second.
        Assert.Contains("season1_en", Game.Sprites);
        Game.Wait(1);

        Assert.DoesNotContain("season1_en", Game.Sprites);
        Assert.Equal([new SeriesStartSignal(TestStory.Name, 1, 1)], started);
        Assert.Equal((1, true), (Game.Pages, State.ShowedAds));
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// A series that is already open has been paid for, so a balance of zero must neither stop it
    /// nor go below zero.
    /// </summary>
    [Fact]
    public void Open_series_needs_no_page_and_shows_no_second_advert()
    {
        (Game.Pages, State.OpenPart, State.ShowedAds) = (0, true, true);
        Game.OpenBook();
        Game.Tap("Continue");

        Game.WaitUntil(() => Game.Scene == SceneNames.Game);
        Assert.Equal(0, Game.Pages);
    }

    [Fact]
    public void Story_starts_by_itself_when_there_is_no_advert_to_show()
    {
        // Launches again, because the failing advert has to be in place before the game starts
        // loading one.
        Game.LaunchToMenu(outside => ((DesktopAdNetwork)outside.Ads).Loading.Fails = true).OpenBook();
        Game.Tap("Play");

        Game.WaitUntil(() => Game.Scene == SceneNames.Game);
        // The advert counts as shown although there was none, so the player is not held up for it
        // later in the series.
        Assert.True(State.ShowedAds);
    }

    [Fact]
    public void Finished_series_leads_back_to_the_open_book_and_on_to_the_next()
    {
        Game.StartBook();
        Game.Next(2).Tap("ui.ending.leave");
        Game.ReachMenu();
        Assert.Contains("Series 2 of 2", Game.Texts);

        Game.Tap("Play");
        Game.ReachStory();
        // The second series takes the second page: 2, then 1, then 0.
        Assert.Equal((0, 2), (Game.Pages, State.SeriesNumber));
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// The first case lacks a page. The second has two, so only the missing series can be the
    /// reason for its refusal.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Not enough pages")]
    [InlineData(3, 2, "To be continued")]
    public void Series_that_cannot_be_opened_is_refused_at_once(int series, int pages, string window)
    {
        StandAt(2, series, underWay: false);
        Game.Pages = pages;
        var overlays = Game.Listen<ProcessingShowSignal>();
        Game.OpenBook();
        Game.Tap("Play");
        Game.Wait(3);

        Assert.Contains(window, Game.Texts);
        Assert.Equal((pages, false), (Game.Pages, State.OpenPart));
        // The refusal has to come before the processing overlay is ever raised.
        Assert.Empty(overlays);
    }

    [Fact]
    public void Presses_during_a_launch_start_no_second_one()
    {
        // Skips the advert, whose notice would otherwise wait for a tap.
        State.ShowedAds = true;
        var (started, overlays) = (Game.Listen<SeriesStartSignal>(), Game.Listen<ProcessingShowSignal>());
        var launcher = Game.Find<LoadingStory>();
        Game.OpenBook();

        // The condition is run again and again until the story opens, so both ways into a launch
        // are tried at every stage of the one already under way.
        Game.WaitUntil(() =>
        {
            launcher.LoadStory();
            launcher.Restart(Catalogue.CurrentStory, state => state.LoadSeriesStart());
            return Game.Scene == SceneNames.Game;
        });

        Assert.Single(started);
        Assert.Single(overlays);
        // One page of the two is gone, however many times the launcher was called.
        Assert.Equal(1, Game.Pages);
    }

    [Fact]
    public void Connection_wait_that_throws_is_logged_and_leaves_the_next_press_free_to_launch()
    {
        Game.OpenBook();
        // With the network gone the launch has to show a window, and broken windows turn that wait
        // into an exception.
        Game.BreakAlerts();
        Game.Host.IsNetworkReachable = false;
        Game.Tap("Play");
        Game.WaitUntil(() => Game.Errors.Count > 0);
        Game.Wait(2);
        // The overlay must be down too, since one left up would cover the menu and block the next
        // press.
        Assert.Equal((2, false, false), (Game.Pages, State.OpenPart, Game.Find<ProcessingOverlay>().IsUp));

        Game.Host.IsNetworkReachable = true;
        Game.Tap("Play");
        Game.ReachStory();
        Assert.Equal((1, true), (Game.Pages, State.OpenPart));
    }

    [Fact]
    public void Full_disk_shows_one_window_and_costs_no_page()
    {
        // A file in place of the cache folder makes every write below it fail. Mending removes
        // only the file, so the game has to make the folder again by itself.
        var cache = Path.Combine(Game.Settings.DataFolder, "cache");
        FailAndTryAgain(NoRoom, mend: () => File.Delete(cache), cause: () =>
        {
            Directory.Delete(cache, recursive: true);
            File.WriteAllText(cache, "Nothing can be stored under a file.");
        });
    }

    [Fact]
    public void Lost_connection_shows_one_window_and_costs_no_page() =>
        FailAndTryAgain(NoDownload, Game.World.StopServer, Game.World.StartServer);

    [Fact]
    public void Error_during_the_advert_ends_the_launch_and_a_later_one_gets_its_own_window()
    {
        Game.OpenBook();
        Game.Tap("Play");
        Game.WaitFor(AdvertNotice);
        Game.Get<ISignalBus>().Fire(new LoadAddressableSizeErrorSignal());
        Game.ReachMenu().Wait(4);
        // Four seconds later the game is still in the menu, so the launch that was cut short does
        // not carry on behind the player's back.
        Assert.Equal(SceneNames.Menu, Game.Scene);
        Assert.NotNull(Game.Locate("Play"));

        // No launch is running now. A window for this second error shows that the first one left
        // no state that would swallow it.
        Game.Get<ISignalBus>().Fire(new LoadAddressableSizeErrorSignal());
        Game.WaitFor(NoRoom);
    }

    /// <summary>
    /// Expects the menu with two pages and an advert not yet shown. The cause must strike after the
    /// connection check, or the launch would stop there with another message.
    /// </summary>
    private void FailAndTryAgain(string message, Action cause, Action mend)
    {
        Game.OpenBook();
        Game.Tap("Play");

        // The connection check has had its answer by now, and is only sitting out its shortest time.
        Game.Wait(1);
        cause();
        Game.WaitFor(message);
        // Leaves time for a second window, in case several failed downloads each report their own
        // error.
        Game.Wait(5);
        Assert.Equal(1, Alerts);
        Assert.DoesNotContain("season1_en", Game.Sprites);
        // The music has to be back at full volume after the failed launch.
        Assert.Equal(1, SoundManager.soundManager!.sourceMusic.Volume);
        Assert.Equal((2, false), (Game.Pages, State.OpenPart));

        mend();
        Game.Tap("ui.ok.caps");
        Game.Tap("Play");
        Game.ReachStory();
        // The failed attempt was free and the second one costs its single page.
        Assert.Equal((1, true), (Game.Pages, State.OpenPart));
    }
}
