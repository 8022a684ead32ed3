/*
 * Checks how a device and the cloud settle their differences when real devices start, play, fail
 * to upload and start again against a local server. The constructor starts the first device, so an
 * account exists before a test plants cloud entries or brings in a second device of the same
 * player. Tests then choose between Quit, which lets a device send what it has, and Kill, which
 * cuts it off. Failed uploads and lost answers are planted in the device's backend or made by
 * stopping the server. Expected apple counts are sums of the separate gains, so a change that is
 * lost or counted twice shows in the total.
 */
using System.Text.Json.Nodes;
using Services.Backend;

namespace Quillmere.Tests;

public class CloudMergeTests : BackendTest
{
    private const string Achievement = "paid_choice";

    /// <summary>
    /// Runs before each test and each theory row, so every one of them begins with a running game
    /// and a new world.
    /// </summary>
    public CloudMergeTests() => Game.Start();

    [Theory]
    [InlineData("absent", "local", "cloud", "local")]
    [InlineData("unreadable", "local", "local", "local")]
    [InlineData("ahead", "cloud", "cloud", "cloud")]
    [InlineData("equal", "local", "local", "local")]
    [InlineData("behind", "local", "local", "local")]
    public void The_higher_save_counter_wins_and_achievements_and_stories_follow(
        string cloudUserData, string userData, string achievements, string story)
    {
        Game.Apples = 1;
        Save.GetStoryData(Salt).nameCharacter = "local";
        Save.SetAchievementData(Achievement, new AchievementData { titleDev = "local" }, flush: true);
        // Read after the flush above, because flushing raises the counter; the cloud's counter is
        // then set one above, equal to or one below this number.
        var counter = Game.UserData.SaveCounter;
        SetCloud(Salt, """{"nameCharacter":"cloud"}""");
        SetCloud("Achievements", $$$"""{"pairs":[{"key":"{{{Achievement}}}","value":{"titleDev":"cloud"}}]}""");
        SetCloud("UserData", cloudUserData switch
        {
            "absent" => null,
            "unreadable" => "{broken",
            _ => UserDataJson(counter + cloudUserData switch { "ahead" => 1, "behind" => -1, _ => 0 }),
        });

        Assert.True(Game.Run(Commands.GetGetAllUserDataCmd()));

        // The device has 1 apple and the planted cloud copy 2, so the count tells whose user data
        // was kept.
        Assert.Equal(userData, Game.Apples == 1 ? "local" : "cloud");
        Assert.Equal(achievements, Save.GetAchievementData(Achievement).titleDev);
        Assert.Equal(story, Save.GetStoryData(Salt).nameCharacter);
        // The counter grows in two rows: with the cloud ahead its higher number is taken over, and
        // with no cloud user data the cloud's achievements are taken, which counts as a change. In
        // the other rows nothing is taken and the counter stays.
        Assert.Equal(achievements == "cloud", Game.UserData.SaveCounter > counter);
    }

    [Fact]
    public void Without_cloud_user_data_a_story_that_the_device_lacks_is_taken_and_bad_entries_are_skipped()
    {
        SetCloud("UserData", null);
        SetCloud(Salt, """{"nameCharacter":"cloud"}""");
        foreach (var key in new[] { Carriage, "Achievements", "UsedPromocodes", "RewardTimers", "Bonus" })
            SetCloud(key, "Apples=[");

        // The second device has an empty save, so it lacks the story and takes the cloud's.
        var second = NewDevice().Start();

        Assert.Equal("cloud", second.Get<ISaveService>().GetStoryData(Salt).nameCharacter);
        // Counts the errors of the whole start-up, not just those of the planted entries, so a new
        // error logged anywhere in it fails here.
        Assert.Equal(4, second.Errors.Count);
    }

    [Fact]
    public void The_older_timer_key_sets_the_timers_even_over_a_cloud_that_wins_and_is_then_removed()
    {
        // A counter of 1000 makes this copy win, which the 2 apples confirm; its own appleStart of
        // 5 must still give way to the older key.
        SetCloud("UserData", UserDataJson(1000));
        SetCloud("RewardTimers", """{"Apples":"1/2/1970 12:00:00 AM","Pages":"1/1/1970 1:00:05 PM","Daily":""}""");

        Game.Start();

        Assert.Equal(2, Game.Apples);
        // The dates are read month first and become Unix seconds: 2 January 1970 is 86,400, and
        // 1:00:05 PM on 1 January is 13 * 3600 + 5 = 46,805. The third number is the first moment
        // of year 1.
        Assert.Equal(
            (86_400, 46_805, -62_135_596_800),
            (Game.UserData.AppleStartTimer, Game.UserData.PagesStartTimer, Game.UserData.DailyPageStartTimer));
        Assert.DoesNotContain("RewardTimers", Game.Cloud.Keys);
        Assert.Equal(86_400, (long)JsonNode.Parse(Game.Cloud["UserData"])!["timers"]!["appleStart"]!);
    }

    /// <summary>
    /// Entries are split at "&gt;" and then at "=". Spaces are dropped and further parts ignored,
    /// so "1 0 = 7" counts as 10, and an unknown name such as Plums gives nothing. An entry naming
    /// both goods counts for apples, and a later amount replaces an earlier one, so pages end at 3,
    /// not 1 + 3. One unreadable amount voids the whole bonus.
    /// </summary>
    [Theory]
    [InlineData("Apples=50>Pages=2", 50, 2)]
    [InlineData("Apples = 1 0 = 7>Plums=3", 10, 0)]
    [InlineData("Pages=1>Apples and Pages=-4>Pages=+3", -4, 3)]
    [InlineData("Apples=5>Pages=many", 0, 0)]
    public void A_bonus_is_granted_once_and_removed(string bonus, int apples, int pages)
    {
        var before = (Game.Apples, Game.Pages);
        SetCloud("Bonus", bonus);

        Game.Start();
        Assert.DoesNotContain("Bonus", Game.Cloud.Keys);
        // The key is already gone while the cloud still shows the old count. The quit and second
        // start below check that the grant is neither lost in between nor given again.
        Assert.Equal(before.Apples, ApplesIn(Game.Cloud));
        Game.Quit();
        Game.Start();

        Assert.Equal((before.Apples + apples, before.Pages + pages), (Game.Apples, Game.Pages));
    }

    [Fact]
    public void A_bonus_that_would_make_the_pages_negative_fails_its_step_and_leaves_the_queue_working()
    {
        SetCloud("Bonus", "Pages=-1000");

        // Launched rather than started, since this start-up is expected to stop at an alert.
        Assert.Equal("ui.startup.error", OnlyAlertOn(Game.Launch()));

        Assert.Contains("pages count must be positive", Assert.Single(Game.Errors));
        // A further command must still complete, which it could not do if the failed step blocked
        // the queue.
        Assert.True(Game.Run(Commands.GetGetTimeCmd(checkSession: false)));
        Game.Start();
    }

    [Fact]
    public void Saves_carry_their_entries_as_executed_and_the_user_data_as_sent_and_clear_the_mark_only_when_confirmed()
    {
        Save.SetDirtyStory(Salt, true);
        Game.Backend.FailNext<Platform.UpdateUserDataRequest>();
        // The planted failure must leave the story marked, or nothing would remember that it still
        // has to go up.
        Assert.False(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));
        Assert.Contains(Salt, Save.GetAllDirtyStories());
        Assert.False(Game.Run(Commands.GetSaveStoryDataCmd("NoSuchStory")));

        (Game.Apples, Save.GetStoryData(Salt).nameCharacter) = (1, "early");
        Save.SetAchievementData(Achievement, new AchievementData { titleDev = "early" }, flush: false);
        // Execute queues the two commands without waiting. Their entries are fixed at this moment
        // as "early", while the user data is read when the request is sent and so already has 2
        // apples.
        Commands.GetSaveAchievementsCommand().Execute();
        Commands.GetSaveStoryDataCmd(Salt).Execute();
        (Game.Apples, Save.GetStoryData(Salt).nameCharacter) = (2, "late");
        Game.WaitForBackend();

        Assert.Equal(2, ApplesIn(Game.Cloud));
        Assert.Contains("early", Game.Cloud[Salt]);
        Assert.Contains("early", Game.Cloud["Achievements"]);
        // The cloud has the early story and the device the late one, so the mark must outlive this
        // upload; the next one sends the late story and clears it.
        Assert.Contains(Salt, Save.GetAllDirtyStories());
        Assert.True(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));
        Assert.DoesNotContain(Salt, Save.GetAllDirtyStories());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_that_another_device_uploaded_after_this_ones_last_upload_wins_whatever_the_counters(bool areEqual)
    {
        MakeProgress();
        // Drives the phone's counter well above what the tablet will reach, so that a choice by
        // counter alone would wrongly favour the phone.
        for (var flush = 0; flush < 40; flush++)
            Save.FlushLocal(true);
        var (player, phoneCounter) = (Game.PlayerId, Game.UserData.SaveCounter);
        Game.Kill();
        var tablet = NewDevice().Start();
        tablet.Apples += 500;
        Assert.True(tablet.WaitFor(tablet.Get<IBackendService>().SaveUserDataAsync()));
        tablet.Kill();
        var cloud = JsonNode.Parse(World.CloudOf(player)[DataConsts.USER_DATA])!;
        Assert.True((int)cloud["saveCounter"]! < phoneCounter);
        // One row lifts the tablet's counter to equal the phone's, the other leaves it lower; the
        // copy's other content stays as the tablet wrote it.
        cloud["saveCounter"] = areEqual ? phoneCounter : (int)cloud["saveCounter"]!;
        World.SetCloud(player, DataConsts.USER_DATA, cloud.ToJsonString());

        Game.Start().WaitForBackend();

        // 777 from the phone plus 500 from the tablet, on the device and in the cloud alike.
        Assert.Equal((1277, 1277), (Game.Apples, ApplesIn(Game.Cloud)));
        Assert.Equal("Ann", Save.GetStoryData(Salt).nameCharacter);
    }

    [Theory]
    [InlineData(false, "Cid", 777 + 500 + 10)]
    [InlineData(true, "Bea", 777 + 500 + 10 + 1000)]
    public void A_device_keeps_what_it_did_after_taking_another_devices_copy_and_merges_it_with_what_that_device_did_since(
        bool writesAgain, string hero, int apples)
    {
        // The phone has 777 apples and the tablet adds 500. The phone takes those and gains 10
        // more that never go up: 1287. If the tablet then adds 1000, the merge gives 2287. Apples
        // add up, but a name cannot, so the cloud's "Bea" replaces "Cid" in that row.
        MakeProgress();
        var player = Game.PlayerId;
        Game.Kill();
        var tablet = NewDevice().Start();
        Play(tablet, 500, "Tia");

        // The phone takes the tablet's copies, and then reads on with the connection gone.
        Game.Start().WaitForBackend();
        Assert.Equal((777 + 500, "Tia"), (Game.Apples, Save.GetStoryData(Salt).nameCharacter));
        (Game.Apples, Save.GetStoryData(Salt).nameCharacter) = (Game.Apples + 10, "Cid");
        Save.SetDirtyStory(Salt, true);
        Game.Backend.FailNext<Platform.UpdateUserDataRequest>();
        Assert.False(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));
        Save.FlushLocal(true);
        Game.Kill();
        if (writesAgain)
            Play(tablet.Start(), 1000, "Bea");

        Game.Start().WaitForBackend();

        Assert.Equal((apples, apples), (Game.Apples, ApplesIn(World.CloudOf(player))));
        Assert.Equal((hero, hero), (Save.GetStoryData(Salt).nameCharacter, RecordJson.Read<StoryData>(World.CloudOf(player)[Salt]).nameCharacter));

        // Leaves the sending to Quit, so the cloud holds the device's apples and story once the
        // call returns.
        static void Play(Device device, int apples, string hero)
        {
            device.Apples += apples;
            device.Get<ISaveService>().GetStoryData(Salt).nameCharacter = hero;
            device.Get<ISaveService>().SetDirtyStory(Salt, true);
            device.Quit();
        }
    }

    [Theory]
    [InlineData(0, 705)]
    [InlineData(50, 755)]
    public void What_a_device_did_offline_is_kept_when_another_device_writes_first(int gift, int apples)
    {
        Game.Apples = 105;
        Save.GetStoryData(Salt).nameCharacter = "Ann";
        Save.SetDirtyStory(Salt, true);
        // Puts 105 apples in the cloud as the state both sides share; later gains are measured
        // from it.
        Assert.True(Game.WaitFor(Backend.SaveUserDataAsync()));
        Game.WaitForBackend();
        var player = Game.PlayerId;

        // The phone buys apples and a coat, and the upload never gets through.
        Game.World.StopServer();
        Game.Apples += 600;
        Save.GetStoryData(Salt).paidClothes.Add("coat");
        Save.SetDirtyStory(Salt, true);
        Assert.False(Game.WaitFor(Backend.SaveUserDataAsync()));
        Game.Quit();
        Game.World.StartServer();

        var tablet = NewDevice().Start();
        tablet.Apples += gift;
        tablet.Get<ISaveService>().GetStoryData(Salt).seriesData.currentStep = 30;
        tablet.Get<ISaveService>().SetDirtyStory(Salt, true);
        tablet.Quit();

        // The first launch merges 105 + gift with the 600 gained offline. The second checks that
        // the 600 are not added again, which would turn 755 into 1355.
        for (var launch = 0; launch < 2; launch++)
        {
            Game.Start().WaitForBackend();
            Assert.Equal((apples, apples), (Game.Apples, ApplesIn(World.CloudOf(player))));
            var cloudStory = RecordJson.Read<StoryData>(World.CloudOf(player)[Salt]);
            Assert.Equal((30, "coat"), (cloudStory.seriesData.currentStep, Assert.Single(cloudStory.paidClothes)));
            Assert.Equal((30, "Ann"), (Save.GetStoryData(Salt).seriesData.currentStep, Save.GetStoryData(Salt).nameCharacter));
            Game.Quit();
        }

        // The other device must arrive at the same total once it reads the merged copy.
        Assert.Equal(apples, tablet.Start().Apples);
    }

    [Theory]
    [InlineData("no other device", 705)]
    [InlineData("a gift there", 755)]
    [InlineData("a gift there and a third device's", 775)]
    [InlineData("apples spent here after it, and a gift there", 750)]
    public void An_upload_whose_answer_was_lost_counts_once_when_another_device_writes_on_top_of_it(string what, int apples)
    {
        Game.Apples = 105;
        Assert.True(Game.WaitFor(Backend.SaveUserDataAsync()));
        Game.WaitForBackend();
        var player = Game.PlayerId;

        // The phone buys apples; the backend takes the upload, and its answer never comes back before the game is killed.
        Game.Apples += 600;
        Game.Backend.LoseAnswerToNext(request => request is Platform.UpdateUserDataRequest);
        Backend.SaveUserData();
        // Waits until the server really has the 705, so the kill falls between the upload and the
        // answer that never arrives.
        Game.WaitUntil(() => ApplesIn(World.CloudOf(player)) == 705);
        if (what.StartsWith("apples spent here"))
        {
            // Spent after the lost upload and saved only on the device, so the merge must add just
            // this -5 to the cloud: 705 + 50 - 5 = 750.
            Game.Apples -= 5;
            Save.FlushLocal(true);
        }
        Game.Kill();

        var others = what == "no other device" ? [] : new[] { (NewDevice(), 50) }.Concat(what.EndsWith("third device's") ? [(NewDevice(), 20)] : []).ToList();
        // The devices play one after the other, each building on the last one's upload: 705, then
        // 755, then 775.
        foreach (var (device, gift) in others)
        {
            device.Start().Apples += gift;
            device.Quit();
        }

        for (var launch = 0; launch < 2; launch++)
        {
            Game.Start().WaitForBackend();
            Assert.Equal((apples, apples), (Game.Apples, ApplesIn(World.CloudOf(player))));
            Game.Quit();
        }
        foreach (var (device, _) in others)
            Assert.Equal(apples, device.Start().Apples);
    }

    [Fact]
    public void A_story_upload_whose_answer_was_lost_charges_once_and_keeps_both_sides_reading()
    {
        MakeProgress();
        var player = Game.PlayerId;

        // The phone buys a coat; the upload of the story reaches the backend, and its answer never comes back.
        Game.Apples -= 30;
        Save.GetStoryData(Salt).paidClothes.Add("coat");
        Save.SetDirtyStory(Salt, true);
        // The condition looks for the story's entry in the request, so an upload without that
        // entry keeps its answer.
        Game.Backend.LoseAnswerToNext(request => request is Platform.UpdateUserDataRequest { Data: var data } && data.ContainsKey(Salt));
        Commands.GetSaveStoryDataCmd(Salt).Execute();
        Game.WaitUntil(() => World.CloudOf(player)[Salt].Contains("coat"));
        // Added after the upload and flushed locally, so the hat is on the phone alone while the
        // coat is in both copies.
        Save.GetStoryData(Salt).paidClothes.Add("hat");
        Save.FlushLocal(true);
        Game.Kill();

        var tablet = NewDevice().Start();
        tablet.Apples += 50;
        tablet.Get<ISaveService>().GetStoryData(Salt).seriesData.currentStep = 30;
        tablet.Get<ISaveService>().SetDirtyStory(Salt, true);
        tablet.Quit();

        Game.Start().WaitForBackend();
        var cloudStory = RecordJson.Read<StoryData>(World.CloudOf(player)[Salt]);
        // The coat's 30 apples are already missing from the cloud's count, so the merge must not
        // take them off again: 797, not 767.
        Assert.Equal((777 - 30 + 50, 777 - 30 + 50), (Game.Apples, ApplesIn(World.CloudOf(player))));
        Assert.Equal((30, "coat hat"), (cloudStory.seriesData.currentStep, string.Join(' ', cloudStory.paidClothes)));
        Assert.Equal((30, "coat hat"), (Save.GetStoryData(Salt).seriesData.currentStep, string.Join(' ', Save.GetStoryData(Salt).paidClothes)));
    }

    [Fact]
    public void An_unmarked_cloud_story_never_replaces_one_with_changes_here_not_yet_sent()
    {
        MakeProgress();
        var player = Game.PlayerId;
        // Takes the writtenBy mark off the cloud's story, so nothing in it tells which device's
        // upload it is.
        var unmarked = JsonNode.Parse(World.CloudOf(player)[Salt])!.AsObject();
        unmarked.Remove("writtenBy");
        World.SetCloud(player, Salt, unmarked.ToJsonString());
        Save.GetStoryData(Salt).seriesData.currentStep = 31;
        Save.SetDirtyStory(Salt, true);
        Save.FlushLocal(true);
        Game.Kill();

        // The tablet's write makes the cloud's user data another device's, so the phone has to
        // merge at its next start while its own story is still unsent.
        var tablet = NewDevice().Start();
        tablet.Apples += 5;
        tablet.Quit();
        Game.Start().WaitForBackend();

        Assert.Equal(31, Save.GetStoryData(Salt).seriesData.currentStep);
        Assert.Equal(31, RecordJson.Read<StoryData>(World.CloudOf(player)[Salt]).seriesData.currentStep);
        Assert.Equal(777 + 5, Game.Apples);
    }

    [Fact]
    public void A_devices_own_upload_whose_answer_was_lost_never_beats_what_it_did_after()
    {
        MakeProgress();
        // Keeps the mark of the last upload from before "Cid", to be put back below as if no
        // answer had confirmed the newer one.
        var (player, synced) = (Game.PlayerId, Save.GetStoryData(Salt).writtenBy);
        Save.GetStoryData(Salt).nameCharacter = "Cid";
        Assert.True(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));

        // As if the backend had taken the copy and its answer had never come back.
        Save.GetStoryData(Salt).writtenBy = synced;
        Save.GetStoryData(Salt).nameCharacter = "Dan";
        Save.SetDirtyStory(Salt, true);
        Save.FlushLocal(true);
        Game.Kill();
        Game.Start().WaitForBackend();

        // The cloud's "Cid" is this device's own earlier upload. Treated as another device's
        // change it would win the clash of names, and "Dan" would be lost.
        Assert.Equal(("Dan", "Dan"), (Save.GetStoryData(Salt).nameCharacter, RecordJson.Read<StoryData>(World.CloudOf(player)[Salt]).nameCharacter));
    }

    [Theory]
    [InlineData("a later write that gets through")]
    [InlineData("the next start-up")]
    [InlineData("the next start-up, after another device's write")]
    public void A_story_whose_upload_failed_goes_up_once_the_backend_is_reached_again(string when)
    {
        MakeProgress();
        Save.GetStoryData(Salt).nameCharacter = "Bea";
        Save.SetDirtyStory(Salt, true);
        Game.Backend.FailNext<Platform.UpdateUserDataRequest>();
        Assert.False(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));

        if (when.StartsWith("the next start-up"))
        {
            Game.Kill();
            // Only the third row ends in "write"; the first row has the word in its middle and
            // runs without a restart.
            if (when.EndsWith("write"))
            {
                var tablet = NewDevice().Start();
                tablet.Apples += 5;
                tablet.Quit();
            }
            Game.Start();
        }

        // Asks for the user data alone; the story has to go along because it is still marked as
        // unsent.
        Assert.True(Game.WaitFor(Backend.SaveUserDataAsync()));
        Game.WaitForBackend();
        Assert.Equal("Bea", Save.GetStoryData(Salt).nameCharacter);
        Assert.Contains("\"Bea\"", Game.Cloud[Salt]);
        Assert.DoesNotContain(Salt, Save.GetAllDirtyStories());
    }

    [Fact]
    public void Cloud_user_data_that_cannot_be_read_is_never_written_over_and_the_player_is_told()
    {
        MakeProgress();
        var player = Game.PlayerId;
        Game.Kill();
        // 777.0 is valid JSON and the same number, but it does not read as a whole number, so the
        // copy counts as unreadable with its content otherwise intact.
        var unreadable = World.CloudOf(player)[DataConsts.USER_DATA].Replace("\"appleCount\":777", "\"appleCount\":777.0");
        World.SetCloud(player, DataConsts.USER_DATA, unreadable);

        var tablet = NewDevice().Start();
        Assert.Equal("ui.cloud.unreadable", OnlyAlertOn(tablet));
        // A changed count, an asked-for upload and a quit are three chances to write over the
        // cloud copy, which must come through letter for letter.
        tablet.Apples += 5;
        tablet.Get<IBackendService>().SaveUserData();
        tablet.Quit();

        Assert.Equal(unreadable, World.CloudOf(player)[DataConsts.USER_DATA]);
        Assert.Contains("\"Ann\"", World.CloudOf(player)[Salt]);
    }

    [Fact]
    public void Deleting_all_data_jumps_the_queue_leaves_nothing_and_quits()
    {
        MakeProgress();
        // Fills further keys beside those that play has made, so an empty cloud shows that the
        // deletion covers them as well.
        foreach (var key in new[] { "Bonus", "Achievements", "UsedPromocodes", "RewardTimers", Carriage })
            SetCloud(key, "x");
        var waiting = Commands.GetGetTimeCmd(checkSession: false);
        waiting.Execute();

        Assert.True(Game.Run(new DeleteAllUserDataCmd()));

        // Queued before the deletion yet still not complete after it, which shows that the
        // deletion went ahead of it.
        Assert.False(waiting.IsComplete);
        Assert.Empty(Game.Cloud);
        Assert.True(Game.Host.Runtime.IsQuitRequested);
    }

    /// <summary>
    /// The three dollar signs make triple braces the placeholders, so single braces stay plain
    /// JSON. The 2 apples and the timer of 5 are values that tests recognise as the cloud's.
    /// </summary>
    private static string UserDataJson(int saveCounter) =>
        $$$"""{"saveCounter":{{{saveCounter}}},"appleCount":2,"currentStoryName":"{{{Salt}}}","timers":{"appleStart":5}}""";

    /// <summary>
    /// Writes under the id that the game has now, so the game must have signed in first; null
    /// removes the entry.
    /// </summary>
    private void SetCloud(string key, string? value) => World.SetCloud(Game.PlayerId, key, value);
}
