/*
 * Takes the game through start-up, from sign-in to the Menu scene, and checks which requests it
 * sends, how far its progress gets, which window a failure shows and that no failure costs saved
 * progress. A test first sets the scene (platform, account, server state, a request that will
 * fail), then launches, then reads alerts, cloud data and the log. Start is called where start-up
 * must finish, Launch where it may stop on the way. MakeProgress leaves the 777 apples and the
 * name Ann that later launches and further devices must find again.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public class StartupTests : BackendTest
{
    /// <summary>
    /// UpdateUserData stands here twice because start-up writes before it reads and again at the
    /// end. The first write carries the session key, which is why that key alone is in the cloud
    /// when the read brings no data.
    /// </summary>
    private static readonly string[] AfterSignIn =
        ["GetPlayerProfile", "UpdateUserData", "GetTime", "GetUserData", "GetTitleData", "UpdateUserData"];

    /// <summary>
    /// The second column lists the sign-in requests of the first launch in order. On Android the
    /// Google login comes first, then the device login, then a link between the two, so the second
    /// launch needs the Google login alone. A null third column means that the second launch
    /// repeats the first list.
    /// </summary>
    [Theory]
    [InlineData(
        AppPlatform.Android, "LoginWithGoogleAccount LoginWithAndroidDeviceID LinkGoogleAccount", "LoginWithGoogleAccount")]
    [InlineData(AppPlatform.IOS, "LoginWithGameCenter LinkGameCenterAccount LinkIOSDeviceID", null)]
    public void The_first_launch_asks_nothing_and_the_second_opens_the_same_account(
        AppPlatform platform, string firstSignIn, string? secondSignIn)
    {
        UsePlatform(platform);
        var progress = LaunchListening<StartupProgressSignal>();
        Game.WaitUntil(() => Game.Scene == "Menu");

        // The whole list is compared in order, so a request that is added, repeated or moved fails
        // the test.
        Assert.Equal([.. firstSignIn.Split(' '), .. AfterSignIn], Game.Backend.Operations);
        Assert.Equal((0, 1), (progress[0].Progress, MathF.Round(progress[^1].Progress, 5)));
        // OrderBy is stable, so signals equal after rounding keep their places. The sorted list
        // therefore matches the original one only if progress never falls by more than the
        // rounding hides.
        Assert.Equal(progress.OrderBy(signal => MathF.Round(signal.Progress, 5)), progress);
        // The game's clock may be up to ten seconds ahead of the world's, but not behind it.
        Assert.InRange((Game.Get<ITimeService>().CurrentTime - World.Time.Now.UtcDateTime).TotalSeconds, 0, 10);
        Assert.Empty(Game.Errors);
        Assert.Empty(AlertsOn(Game));
        // Both values are taken before the restart, since the second launch keeps the player but
        // replaces the session key.
        var (player, sessionKey) = (Game.PlayerId, Game.Cloud["SessionKey"]);
        MakeProgress();

        Game.Quit();
        Game.Start();

        // Only the second launch's requests are expected here, so the record must begin anew with
        // each launch.
        Assert.Equal([.. (secondSignIn ?? firstSignIn).Split(' '), .. AfterSignIn], Game.Backend.Operations);
        Assert.Equal((player, 777), (Game.PlayerId, Game.Apples));
        Assert.Matches("^[0-9a-f]{8}$", Game.Cloud["SessionKey"]);
        Assert.NotEqual(sessionKey, Game.Cloud["SessionKey"]);
    }

    [Theory]
    [InlineData(AppPlatform.Android)]
    [InlineData(AppPlatform.IOS)]
    public void A_new_device_on_the_same_account_takes_over_its_progress(AppPlatform platform)
    {
        UsePlatform(platform);
        Game.Start();
        MakeProgress();

        // The second device has no save of its own, so the apples, the name and the player id can
        // reach it only through the account.
        var second = NewDevice(platform).Start();

        Assert.Equal(777, second.Apples);
        Assert.Equal("Ann", second.Get<IStoriesService>().GetStoryByName(Salt)!.DataProvider.CharacterName);
        Assert.Equal(Game.PlayerId, second.PlayerId);
    }

    [Fact]
    public void Without_a_connection_nothing_starts_until_it_is_back()
    {
        World.StopServer();
        Game.Launch();
        Assert.Equal("ui.connection.error", OnlyAlertOn(Game));
        // The missing log line shows that start-up was really waiting behind the window and had
        // not gone on to the ads step.
        Assert.False(Game.Logged("InitAdsCmd start"));

        World.StartServer();

        // OK must not close the game here, unlike in the other connection failures below. The
        // server has to be back before this call, so that start-up can then go on to its end.
        Assert.False(QuitsAfterOk(Game));
        Game.WaitUntil(() => Game.IsStarted);
    }

    // Each case is a new device, which has the most to spoil: its own save is empty.
    [Theory]
    [InlineData(AppPlatform.Android, "LoginWithGoogleAccount", 1, null)]
    [InlineData(AppPlatform.Android, "GetPlayerProfile", 1, null)]
    [InlineData(AppPlatform.Android, "UpdateUserData", 1, "ui.connection.error")]
    [InlineData(AppPlatform.Android, "GetTime", 1, "ui.connection.error")]
    [InlineData(AppPlatform.Android, "GetUserData", 1, "ui.connection.error")]
    [InlineData(AppPlatform.Android, "GetTitleData", 1, "ui.connection.error")]
    [InlineData(AppPlatform.Android, "UpdateUserData", 2, "ui.connection.error")]
    [InlineData(AppPlatform.IOS, "LoginWithGameCenter", 1, null)]
    [InlineData(AppPlatform.IOS, "LinkGameCenterAccount", 1, null)]
    [InlineData(AppPlatform.IOS, "LinkIOSDeviceID", 1, null)]
    [InlineData(AppPlatform.IOS, "GetUserData", 1, "ui.connection.error")]
    public void An_error_at_any_request_ends_in_a_window_or_the_menu_and_costs_no_progress(
        AppPlatform platform, string operation, int occurrence, string? alert)
    {
        UsePlatform(platform);
        Game.Start();
        MakeProgress();
        var player = Game.PlayerId;
        // The bonus is placed after the first device has started, so the second one is the first
        // to meet it: 777 apples and 3 more make 780.
        World.SetCloud(player, "Bonus", "Apples=3");
        Game.Quit();

        var second = NewDevice(platform);
        // Only requests of the named operation reach the countdown, because && stops at the first
        // false. With "UpdateUserData" and 2, the first such write lowers the count to 1 and
        // passes, and the second lowers it to 0 and fails.
        second.Backend.FailNext(request => WireFormat.OperationOf(request.GetType()) == operation && --occurrence == 0);
        second.Launch();
        // A null alert marks a step that start-up can do without: the game must reach the menu and
        // show no window.
        if (alert is null)
        {
            second.WaitUntil(() => second.Scene == "Menu");
            Assert.Empty(AlertsOn(second));
        }
        else
        {
            Assert.Equal(alert, OnlyAlertOn(second));
            Assert.False(second.IsStarted);
            Assert.True(QuitsAfterOk(second));
        }

        // Zero proves that the chosen request was really sent. Without this check a misspelt
        // operation could pass as a harmless failure.
        Assert.Equal(0, occurrence);
        Assert.Equal(777, ApplesIn(World.CloudOf(player)));
        Assert.Contains("\"Ann\"", World.CloudOf(player)[Salt]);
        // The bonus must be either granted and gone from the cloud, or not granted and still
        // there. A launch that stopped counts as not granted, so the key has to remain for the
        // next one.
        var bonusWasGranted = second.IsStarted && second.Apples == 780;
        Assert.Equal(!bonusWasGranted, World.CloudOf(player).ContainsKey("Bonus"));
        Assert.Equal(player, NewDevice(platform).Start().PlayerId);
    }

    [Theory]
    [InlineData(AppPlatform.Android)]
    [InlineData(AppPlatform.IOS)]
    public void A_failed_device_sign_in_shows_only_its_own_window_and_quits(AppPlatform platform)
    {
        UsePlatform(platform);
        // Without a store account the device login is the first request, and so the one that
        // fails.
        UseAccount("none");
        Game.Backend.FailNext<LoginRequest>();
        var progress = LaunchListening<StartupProgressSignal>();

        Assert.Equal("ui.auth_error.description", OnlyAlertOn(Game));
        Assert.Equal(14.2f / 35.1f, progress[^1].Progress, 4);
        // The failed login is neither repeated nor followed by another request.
        Assert.Single(Game.Backend.Sent);
        Assert.True(QuitsAfterOk(Game));
    }

    // Only a request that got no answer was the connection's fault. Each case stops a different step.
    [Theory]
    [InlineData("no answer to a request", "ui.connection.error")]
    [InlineData("a refused request", "ui.startup.error")]
    [InlineData("title data without a status", "ui.startup.error")]
    [InlineData("a failed consent request", "ui.startup.error")]
    [InlineData("a bad bonus", "ui.startup.error")]
    public void A_start_up_that_stops_without_a_window_of_its_own_says_why_and_quits_after_ok(string cause, string alert)
    {
        // A complete first start gives the player an account and a save, so each cause strikes a
        // returning player. It also yields the id that the bonus case needs.
        var player = Game.Start().PlayerId;
        Game.Quit();
        Action<Outside>? prepare = null;
        switch (cause)
        {
            case "no answer to a request":
                // FailNext without an error code stands for a request that got no answer. The next
                // case fails the same request with a code, so only the kind of failure can account
                // for the different window.
                Game.Backend.FailNext(request => WireFormat.OperationOf(request.GetType()) == "GetTime");
                break;
            case "a refused request":
                Game.Backend.FailNext(request => WireFormat.OperationOf(request.GetType()) == "GetTime", BackendErrorCode.Unknown);
                break;
            case "title data without a status":
                SetTitleData("status", null);
                break;
            case "a failed consent request":
                prepare = outside => ((DesktopConsentManager)outside.Consent).Conduct.Fails = true;
                break;
            default:
                World.SetCloud(player, "Bonus", "Pages=-1000");
                break;
        }

        Assert.Equal(alert, OnlyAlertOn(Game.Launch(prepare)));
        Assert.False(Game.IsStarted);
        Assert.True(QuitsAfterOk(Game));
    }

    // A data folder that took no data at all would not have let the game open its window.
    [Theory]
    [InlineData("LoginWithAndroidDeviceID")]
    [InlineData("GetTime")]
    public void A_start_up_that_stops_on_a_full_disk_says_so_in_its_window_and_its_log(string operation)
    {
        UseAccount("none");
        Game.Backend.FailNext(request => WireFormat.OperationOf(request.GetType()) == operation);
        // On Linux every write to /dev/full fails for want of space. Linking the probe file to it
        // makes the folder look full while its other files can still be written.
        File.CreateSymbolicLink(Path.Combine(Game.Settings.DataFolder, WritableFolder.ProbeName), "/dev/full");

        // The request fails as well, yet the storage text must win over the connection text.
        Assert.Equal("ui.startup.error.storage", OnlyAlertOn(Game.Launch()));
        Assert.Contains(Game.Errors, error => error.Contains("takes no data: the disk is full"));
        Assert.True(QuitsAfterOk(Game));
    }

    [Fact]
    public void Failed_launches_do_not_let_a_new_devices_empty_save_overtake_the_cloud()
    {
        Game.Start();
        MakeProgress();
        var cloudCounter = Save.UserData.SaveCounter;
        var second = NewDevice();

        // The loop makes one launch more than the cloud's counter: at 3 it runs for 0, 1, 2 and 3.
        // If each failed launch raised the new device's counter by one, its empty save would now
        // be ahead and would win.
        for (var launch = 0; launch <= cloudCounter; launch++)
        {
            second.Backend.FailNext<GetUserDataRequest>();
            OnlyAlertOn(second.Launch());
            second.Quit();
        }

        Assert.Equal(777, second.Start().Apples);
    }

    [Fact]
    public void A_cloud_answer_without_data_stops_start_up_before_any_write()
    {
        // This request succeeds but its answer is empty, which must not be taken for a new
        // player's empty save.
        Game.Backend.AnswerNext(request => request is GetUserDataRequest, new GetUserDataResult());

        Assert.Equal("ui.startup.error", OnlyAlertOn(Game.Launch()));
        Assert.Equal(["SessionKey"], Game.Cloud.Keys);
    }

    [Theory]
    [InlineData(AppPlatform.Android, "ann")]
    [InlineData(AppPlatform.Android, "none")]
    [InlineData(AppPlatform.IOS, "ann")]
    public void A_banned_player_is_told_so_at_the_next_request_and_at_every_launch(AppPlatform platform, string account)
    {
        UsePlatform(platform);
        UseAccount(account);
        var player = Game.Start().PlayerId;
        // The ban falls while the game is running, so the first half checks a request in
        // mid-session and the second half a fresh launch.
        World.Server.Title.Edit(title => title.Bans.Add(player));

        Assert.False(Game.Run(Commands.GetGetTimeCmd(checkSession: false)));
        Assert.Equal("ui.auth.error.ban", OnlyAlertOn(Game));
        Assert.True(QuitsAfterOk(Game));

        Assert.Equal("ui.auth.error.ban", OnlyAlertOn(Game.Launch()));
        Assert.False(Game.IsStarted);
        Assert.True(QuitsAfterOk(Game));
    }

    [Theory]
    [InlineData("KZ", true, false)]
    [InlineData("DE", false, true)]
    [InlineData(null, false, false)]
    public void The_country_chooses_the_social_network_and_an_error_withholds_both(string? country, bool vk, bool facebook)
    {
        // A null country makes the profile request fail. Start must still finish, with neither
        // network on offer.
        if (country is null)
            Game.Backend.FailNext<GetPlayerProfileRequest>();
        else
            World.Server.Title.Edit(title => title.Country = country);

        Game.Start();

        Assert.Equal(vk, Backend.Social.IsSocialAvailable(SocialType.Vk));
        Assert.Equal(facebook, Backend.Social.IsSocialAvailable(SocialType.Facebook));
    }

    [Fact]
    public void No_device_id_account_or_ticket_reaches_the_log()
    {
        UseAccount("secret-account");
        Game.Start();

        Assert.False(Game.Logged("secret-account"));
        Assert.False(Game.Logged(App.DeviceId));
        // The ticket is looked for by its shape, since the test does not hold its value: 64
        // capital hexadecimal digits in a row, anywhere in a message.
        Assert.DoesNotContain(Game.Host.Log, line => System.Text.RegularExpressions.Regex.IsMatch(line.Message, "[0-9A-F]{64}"));
    }
}
