/*
 * Checks that just one running game may write to an account, and that leaving and returning to the
 * window asks again who holds it. A check reads the session key from the cloud: a foreign key
 * stops the game with an alert, while a backend error lets it go on. The pause tests share two
 * helpers, one that starts a game and records its focus events, and one that makes a round trip
 * out of the window. There, true means paused and false means active again.
 */
using Quillmere.Platform;
using Services.Backend;

namespace Quillmere.Tests;

public class SessionTests : BackendTest
{
    private const string Expired = "ui.session.expired";

    private ISuspendService Suspend => Game.Get<ISuspendService>();

    [Theory]
    [InlineData(AppPlatform.Android)]
    [InlineData(AppPlatform.IOS)]
    public void Of_two_games_on_one_account_the_older_is_stopped_at_its_next_write(AppPlatform platform)
    {
        UsePlatform(platform);
        Game.Start();
        var newer = NewDevice(platform).Start();
        newer.Apples = 5;
        Assert.True(newer.WaitFor(newer.Get<IBackendService>().SaveUserDataAsync()));
        // This copy is taken after the newer game's save, so any later difference would come from
        // the older game.
        var cloud = newer.Cloud;

        Game.Backend.Sent.Clear();
        // An exception in a listener must not keep the alert from showing or the overlay from
        // closing.
        Game.Get<ISignalBus>().Subscribe<SessionErrorSignal>(_ => throw new InvalidOperationException("a careless listener"));
        Fire(new ProcessingShowSignal("BuyProduct"));
        Game.Apples = 999;
        var save = Backend.SaveUserDataAsync();
        Commands.GetSaveStoryDataCmd(Salt).Execute();

        Assert.Equal(Expired, OnlyAlertOn(Game));
        Assert.False(IsOverlayUp);
        // The refused save neither succeeds nor fails. Its task stays open and both queued writes
        // are held back, so the one check is all that was sent.
        Assert.False(save.IsCompleted);
        Assert.Equal(["GetUserData"], Game.Backend.Operations);
        Assert.Equal(cloud, Game.Cloud);
        Assert.True(QuitsAfterOk(Game));
        Assert.True(newer.WaitFor(newer.Get<IBackendService>().SaveUserDataAsync()));
    }

    [Theory]
    [InlineData(null, false, "No SessionKey in dictionary")]
    [InlineData("", false, "Empty Session key!")]
    [InlineData("0000beef", true, "Session didn't initialized.")]
    public void Before_the_run_has_stored_its_key_any_key_passes_and_a_missing_one_does_not(string? key, bool passes, string line)
    {
        Game.Start();
        World.SetCloud(Game.PlayerId, "SessionKey", key);
        // Starting the game has already stored a key, so the flag is put back to reach the state
        // before that. In this state a foreign key such as "0000beef" passes, but a null or empty
        // one doesn't.
        BackendDependencies.BackendService.IsSessionInited = false;
        var check = Commands.GetCheckSessionCmd();

        check.Execute();
        Game.Wait(2);

        // A check that doesn't pass is not completed either, even after two seconds, so whatever
        // waits behind it stays put.
        Assert.Equal((passes, passes), (check.IsSuccess, check.IsComplete));
        Assert.Equal(passes ? [] : [Expired], AlertsOn(Game));
        Assert.True(Game.Logged(line));
    }

    [Fact]
    public void A_check_that_meets_a_backend_error_lets_the_write_through()
    {
        // The check's own read is what fails. Not knowing who holds the account is not treated as
        // having lost it.
        Game.Start().Backend.FailNext<GetUserDataRequest>();

        MakeProgress();

        Assert.Equal(777, ApplesIn(Game.Cloud));
    }

    [Fact]
    public void A_pause_before_the_sign_in_is_ignored()
    {
        // The focus is lost while startup is still at its internet check, so the event is logged
        // but must not pause the game.
        Game.Launch().WaitUntil(() => Game.Logged("CheckInternetCmd start"));

        Game.Host.Runtime.SetFocus(false);

        Assert.True(Game.Logged("pauseStatus: True"));
        Assert.False(Suspend.IsPaused);
    }

    [Fact]
    public void Each_return_to_the_window_makes_one_check_before_the_game_is_active_again()
    {
        var focusEvents = StartWatchingFocus();
        Assert.True(Suspend.WaitForApplicationActive().IsCompleted);

        for (var trip = 1; trip <= 2; trip++)
        {
            Game.Host.Runtime.SetFocus(false);
            var active = Suspend.WaitForApplicationActive();
            Game.Host.Runtime.SetFocus(true);
            // Getting the focus back is not enough: the game stays paused until the session check
            // has been answered.
            Assert.Equal((true, false), (Suspend.IsPaused, active.IsCompleted));

            Game.Wait(2);
            Assert.Equal((false, true, trip), (Suspend.IsPaused, active.IsCompleted, Game.Backend.Sent.Count));
        }

        // Each trip reports paused twice and then active once, which makes three events per trip.
        Assert.Equal([true, true, false, true, true, false], focusEvents);
    }

    [Fact]
    public void A_resume_check_that_meets_a_backend_error_is_made_again_at_the_next_resume()
    {
        var focusEvents = StartWatchingFocus();
        Game.Backend.FailNext<GetUserDataRequest>();

        LeaveAndReturn();
        Assert.False(Suspend.IsPaused);
        // The failed check unpauses the game but sends no active event. Listeners hear that only
        // after a later check succeeds.
        Assert.DoesNotContain(false, focusEvents);

        LeaveAndReturn();
        Assert.False(focusEvents[^1]);
    }

    [Fact]
    public void A_game_whose_account_was_taken_while_it_was_away_stays_paused()
    {
        var focusEvents = StartWatchingFocus();
        NewDevice().Start();

        LeaveAndReturn();
        // The second return must not bring a second alert or wake the game.
        LeaveAndReturn();

        Assert.Equal(Expired, OnlyAlertOn(Game));
        Assert.True(Suspend.IsPaused);
        Assert.DoesNotContain(false, focusEvents);
    }

    private List<bool> StartWatchingFocus()
    {
        // The list is filled after the start and the sent requests are cleared, so both begin
        // empty for the trips to come. The returned list keeps growing as events arrive.
        Game.Start().Backend.Sent.Clear();
        List<bool> events = [];
        Suspend.OnApplicationChangeFocus += events.Add;
        return events;
    }

    private void LeaveAndReturn()
    {
        Game.Host.Runtime.SetFocus(false);
        Game.Host.Runtime.SetFocus(true);
        Game.Wait(2);
    }
}
