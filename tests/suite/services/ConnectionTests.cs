/*
 * Tests the connection service against local servers that can be stopped or told what to answer.
 * CheckAgainst starts the game with the server's check address and keeps _overlay in step with the
 * processing signals, so it must run before the service is used. The tests then step time and
 * compare the overlay, the offline window and the returned tasks.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class ConnectionTests : ServicesTest
{
    private const string Offline = "no internet";

    /// <summary>
    /// True only while the last processing signal was a forced show from "InternetVerifier". A show
    /// from another requester sets it to false.
    /// </summary>
    private bool _overlay;

    private IConnectionService Connection => Get<IConnectionService>();

    [Fact]
    public void A_stopped_server_brings_overlay_and_window_until_a_retry_finds_it_again()
    {
        var world = Own(new World());
        CheckAgainst(world.Server.Address);
        world.StopServer();

        var wait = Connection.WaitForInternetAsync(false, 0);
        Assert.False(_overlay);
        // The probe of the stopped server is still running at 1.9 seconds and has given up by 2.5,
        // when the window replaces the overlay.
        Game.Wait(1.9f);
        Assert.Equal((true, false), (_overlay, Game.Sees(Offline)));
        Game.Wait(0.6f);
        Assert.Equal((false, true, null), (_overlay, Game.Sees(Offline), Game.Locate("Close")));

        world.StartServer();
        Game.Tap("OK");
        // The retry keeps its overlay for a while even though the server answers again: the wait
        // is pending after 1.7 seconds and done after 2.2.
        Game.Wait(1.7f);
        Assert.Equal((true, false), (_overlay, wait.IsCompleted));
        Game.Wait(0.5f);
        Assert.Equal((false, true), (_overlay, wait.IsCompletedSuccessfully));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Callers_share_one_probe_that_lasts_the_minimum_and_nothing_is_remembered()
    {
        var server = Serve("connected");

        var first = Connection.CheckInternetAsync(false, 1500);
        var second = Connection.CheckInternetAsync(true, 0);
        // The second caller asked for no minimum but shares the first one's probe, so at 1.4 of
        // its 1.5 seconds it is still waiting.
        Game.Wait(1.4f);
        Assert.Equal((true, false), (_overlay, second.IsCompleted));

        Assert.Equal((true, true, false), (Game.WaitFor(first), Game.WaitFor(second), _overlay));
        Assert.Matches(@"^/check_file\?ts=\d\d/\d\d/\d{4}%20\d\d:\d\d:\d\d$", Assert.Single(server.Requests));
        // A later check sends a second request, so the earlier success was not kept.
        Game.WaitFor(Connection.CheckInternetAsync(false, 0));
        Assert.Equal(2, server.Requests.Count);
    }

    /// <summary>
    /// Only the exact body "connected" with status 200 counts as online. A trailing newline, an
    /// empty body or status 503 does not.
    /// </summary>
    [Theory]
    [InlineData("connected\n", 200)]
    [InlineData("", 200)]
    [InlineData("connected", 503)]
    public void Any_other_answer_is_offline_and_the_player_may_give_up(string body, int status)
    {
        Serve(body, status);
        var check = Connection.CheckInternetAsync(true, 0);

        Game.Tap("Close");

        Assert.Equal((false, false), (Game.WaitFor(check), _overlay));
    }

    [Fact]
    public void A_caller_that_must_wait_takes_away_the_choice_of_giving_up()
    {
        var server = Serve("connected");
        Game.Host.IsNetworkReachable = false;
        var check = Connection.CheckInternetAsync(false, 60_000);
        Game.WaitFor(Offline);

        // This caller joins the check whose window is already open. Closing that window no longer
        // ends the check: the offline message is shown again, without a Close button.
        _ = Connection.WaitForInternetAsync(true, 0);
        Assert.False(_overlay);
        Game.Tap("Close");
        Game.Wait(5);

        Assert.Equal((true, null, false), (Game.Sees(Offline), Game.Locate("Close"), check.IsCompleted));
        // The host reports no network, so the server is not asked at all.
        Assert.Empty(server.Requests);
    }

    private ScriptedServer Serve(string body, int status = 200)
    {
        var server = Own(new ScriptedServer((_, stream) => ScriptedServer.Write(stream, body, status)));
        CheckAgainst(server.Address);
        return server;
    }

    private void CheckAgainst(Uri server)
    {
        Start(outside: new OutsideSettings { CheckAddress = new Uri(server, "check_file") });
        Bus.Subscribe<ProcessingShowSignal>(signal => _overlay = signal is { Requester: "InternetVerifier", Force: true });
        Bus.Subscribe<ProcessingHideSignal>(_ => _overlay = false);
    }
}
