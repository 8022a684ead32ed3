/*
 * Follows the ways a player gets into an account: by device ID, through Google Play Games, or
 * through Game Center on iOS, with links and unlinks between them. Each test runs a startup or a
 * single auth command, then compares the auth type, the stored flags, the alerts and the player
 * ID. A second device shows which player an outside account leads to. Commands the player would
 * wait for run through a helper that also checks the processing overlay goes up and comes down.
 */
using Commands.Startup;
using Quillmere.Platform;

namespace Quillmere.Tests;

public class SignInTests : BackendTest
{
    private const string SignInError = "ui.auth_error.description";

    [Fact]
    public void A_first_sign_in_opens_the_devices_account_and_links_the_google_account_to_it()
    {
        // Listening has to begin with the launch, because both signals are sent during startup.
        var types = LaunchListening<AuthTypeSignal>();
        Game.WaitUntil(() => Game.IsStarted);

        Assert.Equal([AuthType.DeviceId, AuthType.GooglePlay], types.Select(signal => signal.AuthType));
        Assert.Equal((1, 1), (Preferences.GetInt("NotFirstAuth"), Preferences.GetInt("UseGoogleAuth")));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("link refused")]
    public void After_a_first_launch_without_google_the_next_goes_straight_to_the_device_id(string why)
    {
        // Either the player has no Play Games account or the backend refuses the link. Both leave
        // a plain device account, and no alert.
        if (why == "cancelled")
            UseAccount("none");
        else
            Game.Backend.FailNext<LinkGoogleAccountRequest>();
        var player = Game.Start().PlayerId;
        Assert.Equal(AuthType.DeviceId, AuthHelper.AuthType);
        Assert.Empty(AlertsOn(Game));

        Game.Quit();
        // An account is now available, yet the next launch must not even ask Play Games for it.
        UseAccount("ann");

        Assert.Equal(player, Game.Start().PlayerId);
        Assert.Equal("LoginWithAndroidDeviceID", Game.Backend.Operations[0]);
        Assert.False(Outside.Current.PlayGames.IsAuthenticated);
    }

    [Fact]
    public void An_unlink_frees_the_google_account_and_a_link_brings_it_back()
    {
        var player = Game.Start().PlayerId;
        var types = Game.Listen<AuthTypeSignal>();

        Assert.True(RunBehindOverlay(new UnlinkGoogleAccountCmd()));
        Assert.Equal((player, false), (Game.PlayerId, AuthHelper.UseGoogleAuth));
        Assert.Empty(AlertsOn(Game));
        // The new device signs in with the same Google account but gets a different player, so the
        // unlink really freed it.
        Assert.NotEqual(player, NewDevice().Start().PlayerId);

        Assert.True(RunBehindOverlay(new LinkGoogleAccountCmd(silent: false)));
        Assert.Equal("ui.window.auth.link_success", OnlyAlertOn(Game));
        // The unlink signs out and then in again by device ID, which gives the first two types,
        // and the link gives the third.
        Assert.Equal([AuthType.None, AuthType.DeviceId, AuthType.GooglePlay], types.Select(signal => signal.AuthType));
        Assert.Equal(player, NewDevice().Start().PlayerId);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("ann")]
    public void A_link_that_play_games_or_the_backend_refuses_shows_the_error_window(string account)
    {
        UseAccount(account);
        // Marking the first sign-in as done makes startup use the device ID only, so the planned
        // link failure is left for the command below.
        Game.Start(_ => AuthHelper.IsNotFirstAuth = true).Backend.FailNext<LinkGoogleAccountRequest>();

        Assert.False(RunBehindOverlay(new LinkGoogleAccountCmd(silent: false)));

        Assert.Equal(SignInError, OnlyAlertOn(Game));
        Assert.Equal((AuthType.DeviceId, false), (AuthHelper.AuthType, AuthHelper.UseGoogleAuth));
        Assert.False(QuitsAfterOk(Game));
    }

    [Fact]
    public void A_refused_unlink_changes_nothing_and_shows_nothing()
    {
        Game.Start().Backend.FailNext<UnlinkGoogleAccountRequest>();

        Assert.False(RunBehindOverlay(new UnlinkGoogleAccountCmd()));

        Assert.Equal((AuthType.GooglePlay, true), (AuthHelper.AuthType, AuthHelper.UseGoogleAuth));
        Assert.Empty(AlertsOn(Game));
    }

    [Fact]
    public void After_an_unlink_each_closed_error_window_tries_the_device_id_again()
    {
        Game.Start();
        // The first failure hits the sign-in inside the unlink, the second the retry made when its
        // error window is closed. The third try, after the second window, succeeds.
        Game.Backend.FailNext<LoginRequest>();
        Game.Backend.FailNext<LoginRequest>();

        Assert.False(RunBehindOverlay(new UnlinkGoogleAccountCmd()));
        for (var failure = 0; failure < 2; failure++)
        {
            Assert.Equal((SignInError, AuthType.None), (OnlyAlertOn(Game), AuthHelper.AuthType));
            // Pressing OK is what starts the next try, so this line moves the loop on as well as
            // checking that the game doesn't quit.
            Assert.False(QuitsAfterOk(Game));
        }

        Assert.Equal(AuthType.DeviceId, AuthHelper.AuthType);
        Assert.Empty(AlertsOn(Game));
    }

    [Fact]
    public void On_ios_a_device_linked_through_game_center_gets_back_in_without_it()
    {
        UsePlatform(AppPlatform.IOS);
        var player = Game.Start().PlayerId;
        Assert.Equal((AuthType.AppleGameCenter, true), (AuthHelper.AuthType, AuthHelper.UseIOSAuth));
        // On iOS the Google link command reports success without sending any link request.
        Assert.True(Game.Run(new LinkGoogleAccountCmd(silent: false)));
        Assert.DoesNotContain("LinkGoogleAccount", Game.Backend.Operations);

        // Without Game Center the device ID has to lead to the same player, which works because
        // the first sign-in linked it.
        UseAccount("none");

        Assert.Equal(player, Game.Start().PlayerId);
        Assert.Equal(["LoginWithIOSDeviceID", "LinkIOSDeviceID"], Game.Backend.Operations[..2]);
        Assert.Equal(AuthType.DeviceId, AuthHelper.AuthType);
        Assert.False(Game.Run(new LoginIOSGameCenterCmd(silent: false)));
        Game.Step();
        Assert.False(IsOverlayUp);
    }

    [Theory]
    [InlineData(true, AuthType.AppleGameCenter)]
    [InlineData(false, AuthType.DeviceId)]
    public void The_game_center_login_waits_for_its_signature_and_falls_back_without_one(bool signs, AuthType outcome)
    {
        UsePlatform(AppPlatform.IOS);
        var gameCenter = new SlowGameCenter();
        Game.Launch(outside => outside.GameCenter = gameCenter).Wait(3);
        // Startup must hold back all its requests while the signature is outstanding, even after
        // three seconds.
        Assert.Empty(Game.Backend.Sent);

        // The answer exists only once a signature has been asked for, so this would throw if
        // startup hadn't got that far.
        gameCenter.Answer!(signs);
        Game.WaitUntil(() => Game.IsStarted);

        Assert.Equal(outcome, AuthHelper.AuthType);
        Assert.Equal(!signs, Game.Logged("Failed to authenticate with gamecenter:offline"));
        Assert.Empty(AlertsOn(Game));
    }

    [Fact]
    public void On_ios_a_link_that_is_not_silent_shows_how_it_went()
    {
        UsePlatform(AppPlatform.IOS);
        // Set after the start, because a launch can send this same request and would use up the
        // failure.
        Game.Start().Backend.FailNext<LinkIOSDeviceIDRequest>();

        Assert.True(RunBehindOverlay(new LinkGameCenterCmd(silent: false)));
        Assert.False(RunBehindOverlay(new LinkIOSDeviceIDCmd(silent: false)));

        Assert.Equal(["ui.window.auth.link_success", SignInError], AlertsOn(Game));
    }

    private bool RunBehindOverlay(ICommand command)
    {
        // Hides take effect at a frame, so one step first clears any left over, and another after
        // completion lets the command's own hide show. The command must raise the overlay as soon
        // as it is executed and must complete even when it fails.
        Game.Step();
        command.Execute();
        Assert.True(IsOverlayUp);
        Game.WaitUntil(() => command.IsComplete);
        Game.Step();
        Assert.False(IsOverlayUp);
        return command.IsSuccess;
    }

    /// <summary>
    /// Signs the local user in at once but keeps the signature request open until the test calls
    /// Answer with true to sign or false to fail.
    /// </summary>
    private sealed class SlowGameCenter : IGameCenter
    {
        public Action<bool>? Answer { get; private set; }

        public string LocalUserId => "ann";

        public void Authenticate(Action<bool, string> onAnswer) => onAnswer(true, "");

        public void GenerateIdentitySignature(Action<GameCenterIdentity> onSucceeded, Action<string> onFailed) =>
            Answer = signs =>
            {
                if (signs)
                    onSucceeded(new("url", 1, "signature", "salt", LocalUserId, "Ann", "game"));
                else
                    onFailed("offline");
            };
    }
}
