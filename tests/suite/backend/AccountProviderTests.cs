/*
 * Checks how sign-in providers find, create, link and unlink accounts, by the names of the
 * operations that reach the backend and the signals that listeners hear. Some tests drive a
 * controller or provider built on the spot, others the commands of the running game. Where
 * start-up's own sign-in would blur the result, LaunchWithoutSignIn holds start-up back first.
 */
using Quillmere.Platform;
using Services.Backend;

namespace Quillmere.Tests;

public class AccountProviderTests : BackendTest
{
    [Theory]
    [InlineData(AppPlatform.Android, "LoginWithGoogleAccount", "LoginWithAndroidDeviceID", "LinkAndroidDeviceID")]
    [InlineData(AppPlatform.IOS, "LoginWithGameCenter", "LoginWithIOSDeviceID", "LinkIOSDeviceID")]
    public void An_account_is_created_only_when_no_provider_finds_one_and_the_others_are_then_linked(
        AppPlatform platform, string servicesLogin, string deviceLogin, string deviceLink)
    {
        // The platform is part of the device's settings, so it is chosen before the launch.
        UsePlatform(platform);
        LaunchWithoutSignIn();
        IAuthProvider services =
            platform == AppPlatform.IOS ? new AppleGameCenterAuthProvider() : new GooglePlayGamesAuthProvider();
        var auth = new BackendAuthController([new GoogleDeviceIdAuthProvider(), new AppleDeviceIdAuthProvider(), services]);

        Assert.True(Game.WaitFor(auth.Auth()));
        var linking = auth.LinkStartup();
        Game.WaitUntil(() => linking.IsCompleted);

        // Both providers first look for an account and find none; the second services login
        // creates it, and the device id is linked to it. The provider of the other platform adds
        // no operation, though it is registered.
        Assert.Equal([servicesLogin, deviceLogin, servicesLogin, deviceLink], Game.Backend.Operations);
        Assert.True(services.IsNewlyCreated && auth.IsLinked(AuthType.DeviceId));
        Assert.True(World.Server.Players.Exists(Game.PlayerId));
        Assert.True(Game.WaitFor(auth.Unlink(AuthType.DeviceId)));
        Assert.False(auth.IsLinked(AuthType.DeviceId));
    }

    [Fact]
    public void Callers_share_a_link_in_flight_and_what_is_already_so_costs_no_call()
    {
        // Forgets what start-up sent, so that the operations compared at the end are those of this
        // test.
        Game.Start().Backend.Sent.Clear();
        var changes = Game.Listen<AuthTypesChangedSignal>();
        Assert.True(Game.Run(Commands.GetUnlinkCmd(AuthType.GooglePlay)));
        Assert.False(Game.Run(Commands.GetLinkCmd(AuthType.Facebook)));

        // Left unawaited on purpose: the command on the next line must join this link while it is
        // still in flight. Six requests in this test thus come down to two operations and two
        // change signals.
        var first = Backend.Auth.Link(AuthType.GooglePlay);
        Assert.True(Game.Run(Commands.GetLinkCmd(AuthType.GooglePlay)) && Game.WaitFor(first));
        Assert.True(Game.Run(Commands.GetLinkCmd(AuthType.GooglePlay)));
        Assert.True(Game.Run(Commands.GetUnlinkCmd(AuthType.GooglePlay)));

        Assert.Equal(["LinkGoogleAccount", "UnlinkGoogleAccount"], Game.Backend.Operations);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Refusals_are_announced_and_the_start_up_link_succeeds_whatever_happens()
    {
        UseAccount("none");
        LaunchWithoutSignIn();
        var errors = Game.Listen<AuthErrorSignal>();
        // The planted failures are met in this order, so the plain refusal is announced before the
        // ban.
        Game.Backend.FailNext<LoginRequest>();
        Game.Backend.FailNext<LoginRequest>(BackendErrorCode.AccountBanned);

        Assert.False(Game.Run(Commands.GetLoginPlayfabCmd()));
        Assert.True(Game.Run(Commands.GetStartupLinkPlayfabCmd()));

        Assert.Equal([new AuthErrorSignal("Planted by a test."), new AuthErrorSignal(isBanned: true)], errors);
        Assert.False(Backend.Auth.IsLinked(AuthType.DeviceId));
    }

    [Fact]
    public void On_ios_no_registered_provider_is_available_and_game_center_cannot_be_unlinked()
    {
        UsePlatform(AppPlatform.IOS);
        Assert.False(Game.Start().Run(Commands.GetLoginPlayfabCmd()));

        // Made directly, since the login through the registered providers has just failed on this
        // platform.
        var gameCenter = new AppleGameCenterAuthProvider();
        Assert.True(Game.WaitFor(gameCenter.Link()));

        Assert.Throws<NotImplementedException>(() => Game.WaitFor(gameCenter.Unlink()));
    }

    [Fact]
    public void On_android_the_game_center_signature_is_refused_at_once()
    {
        Game.Launch();
        string? reason = null;

        // The reason is checked without any waiting, so the refusal has to arrive before Generate
        // returns.
        GameCenterSignature.Generate(_ => { }, why => reason = why);

        Assert.Equal("GameCenter authentication is only available for iOS", reason);
    }

    // Start-up never gets past its connection check, which leaves the signing in to the providers.
    private void LaunchWithoutSignIn()
    {
        // The network goes down before any time passes; the half second then lets start-up run as
        // far as its check.
        Game.Launch().Host.IsNetworkReachable = false;
        Game.Wait(0.5f);
    }
}
