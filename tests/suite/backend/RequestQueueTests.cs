/*
 * Checks the queue that sends backend commands one after another: its order, its pauses, its
 * session checks, how it merges saves and what it does at quit. Writes bring a session check with
 * them, which appears among the sent operations as GetUserData just ahead of the write. The
 * constructor starts a game and lets its startup requests drain, so the tests see only the
 * requests they cause. Command names show what is queued, and the backend's list of operations
 * shows what really went out.
 */
using Quillmere.Platform;
using Services.Backend;

namespace Quillmere.Tests;

public class RequestQueueTests : BackendTest
{
    public RequestQueueTests()
    {
        // Clearing before the queue is idle would let late startup requests slip into the counts
        // and orders below.
        Game.Start().WaitForBackend();
        Game.Backend.Sent.Clear();
    }

    [Fact]
    public void Requests_go_one_at_a_time_with_a_pause_after_each_even_after_a_failure()
    {
        Game.Backend.FailNext<GetTimeRequest>();
        var first = Commands.GetGetTimeCmd(checkSession: false);
        first.Execute();
        Commands.GetSaveUserDataCommand().Execute();
        Assert.Equal("GetTimeCmd", Backend.GetCurrentCommandName());
        // Only the save was asked for; its session check was queued along with it. The time
        // command, made without a check, is already running.
        Assert.Equal(["CheckSessionCmd", "SaveUserDataCmd"], Backend.GetPendingCommandNames());

        Game.WaitUntil(() => first.IsComplete);
        var completed = Clock.Time;
        // The failed request counts as sent too, so a count of two marks the moment the next one
        // leaves, about a third of a second after the failure.
        Game.WaitUntil(() => Game.Backend.Sent.Count == 2);

        Assert.InRange(Clock.Time - completed, 0.334, 0.36);
        Assert.True(Game.Logged("GetTimeCmd request error: "));
        Game.WaitForBackend();
        Assert.Equal(["GetTime", "GetUserData", "UpdateUserData"], Game.Backend.Operations);
    }

    /// <summary>
    /// When busy, the title data request is already on its way and can't be overtaken. The urgent
    /// command and its check go in front of the waiting profile request, with the check still
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, "GetUserData GetTime")]
    [InlineData(true, "GetTitleData GetUserData GetTime GetPlayerProfile")]
    public void A_request_that_jumps_the_queue_still_has_its_session_check_just_ahead(bool isBusy, string order)
    {
        if (isBusy)
        {
            Commands.GetGetTitleDataCmd().Execute();
            Commands.GetGetPlayerProfileCmd().Execute();
        }

        new UrgentTimeCmd().Execute();
        Game.WaitForBackend();

        Assert.Equal(order.Split(' '), Game.Backend.Operations);
    }

    [Fact]
    public void A_save_asked_for_while_requests_wait_goes_out_once_with_the_data_of_its_sending_and_an_awaited_one_always()
    {
        Commands.GetGetTimeCmd(checkSession: true).Execute();
        Game.Apples = 1;
        var counter = Game.UserData.SaveCounter;
        Backend.SaveUserData();
        Assert.Equal(counter + 1, Game.UserData.SaveCounter);
        Game.Apples = 2;
        // A save is already waiting, so this call adds no second one. That save reads its data
        // when it is sent, so it will carry 3 apples, not 1.
        Backend.SaveUserData();
        Game.Apples = 3;
        Assert.Equal(["GetTimeCmd", "CheckSessionCmd", "SaveUserDataCmd"], Backend.GetPendingCommandNames());

        // An awaited save is not merged with the waiting one, because its caller needs a result of
        // its own. That makes two updates in all.
        Assert.True(Game.WaitFor(Backend.SaveUserDataAsync()));

        Assert.Equal(3, ApplesIn(Game.Cloud));
        Assert.Equal(2, Game.Backend.Operations.Count(operation => operation == "UpdateUserData"));
        Game.Backend.FailNext<UpdateUserDataRequest>();
        Assert.False(Game.WaitFor(Backend.SaveUserDataAsync()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clean_quit_sends_the_writes_that_wait_unless_another_device_holds_the_account(bool isHeldHere)
    {
        // Starting another device takes over the session, and killing it doesn't give the session
        // back. This must come before the cloud is copied, or that device's writes would look like
        // this one's.
        if (!isHeldHere)
            NewDevice().Start().Kill();
        var (player, cloud) = (Game.PlayerId, Game.Cloud);
        Game.Apples += 500;
        _ = Backend.SaveUserDataAsync();
        Save.GetStoryData(Salt).nameCharacter = "Cy";
        // No story save is requested, only the dirty mark is set, so the quit itself has to write
        // it.
        Save.SetDirtyStory(Salt, true);

        Game.Quit();

        var after = World.CloudOf(player);
        Assert.Equal(isHeldHere, after[DataConsts.USER_DATA] != cloud[DataConsts.USER_DATA]);
        Assert.Equal(isHeldHere, after.GetValueOrDefault(Salt)?.Contains("\"Cy\"") == true);
    }

    [Fact]
    public void Progress_is_estimated_from_the_last_five_durations_and_never_reaches_one()
    {
        var durations = BackendDependencies.BackendService.CommandDurations;
        Assert.Equal(5, durations.Count);
        durations.Clear();
        // The mean of these is 0.2, so the sixth progress report, at 0.5, stands for 0.1 elapsed.
        // Past the estimate the value is capped just below one.
        durations.AddRange([0.1f, 0.2f, 0.3f]);
        var command = Commands.GetGetTimeCmd(checkSession: true);
        List<float> progress = [];
        command.OnProgress += progress.Add;

        Game.Run(command);

        Assert.Equal(0.5f, progress[5], 3);
        Assert.Equal(0.999999f, progress[^1]);
    }

    /// <summary>
    /// A throwing signal listener makes the command fail, while a throwing completion listener
    /// leaves its success standing. Either way it completes once and the next command runs.
    /// </summary>
    [Theory]
    [InlineData("signal", false)]
    [InlineData("completion", true)]
    public void A_listener_that_throws_is_logged_and_the_queue_goes_on(string listener, bool succeeds)
    {
        var command = Commands.GetGetTimeCmd(checkSession: false);
        var completions = 0;
        // The counter is subscribed ahead of the throwing listener, so it is reached before the
        // exception.
        command.OnComplete += _ => completions++;
        if (listener == "signal")
            Game.Get<ISignalBus>().Subscribe<TimeSignal>(_ => throw new InvalidOperationException("boom"));
        else
            command.OnComplete += _ => throw new InvalidOperationException("boom");
        command.Execute();

        Assert.True(Game.Run(Commands.GetSaveUserDataCommand()));

        Assert.Equal((1, succeeds), (completions, command.IsSuccess));
        Assert.Contains("boom", Assert.Single(Game.Errors));
    }

    private sealed class UrgentTimeCmd : AbstractPlayfabRequestCommand<GetTimeResult>
    {
        /// <summary>
        /// Puts the command ahead of those waiting, which the tests' ordinary commands don't do.
        /// </summary>
        protected override bool AddToBeginning => true;

        protected override void SendRequestInternal() => Send(new GetTimeRequest());

        protected override void OnPlayfabRequestSuccessInternal(GetTimeResult result) => NotifySuccess();
    }
}
