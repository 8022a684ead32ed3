/*
 * Checks how the server starts, stops and restarts, and what it does with damaged files or a
 * killed process. Some tests drive the LocalServer inside the test process, others run the
 * server's program through Run, and both work on the same temporary data folder. WhileServing
 * keeps such a process up for the length of a callback and then kills it, while ExitCode runs a
 * command to its end. The base class makes the Server but here does not start it, so each test
 * chooses the moment.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Quillmere.Server;

namespace Quillmere.Tests;

public class ServerLifetimeTests : ServerTest
{
    /// <summary>
    /// Keeps the base class from starting the server, since these tests need the time before the
    /// start.
    /// </summary>
    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task An_early_caller_waits_a_stopped_server_refuses_and_a_restart_keeps_the_port()
    {
        Assert.True(Server.Address.IsLoopback);
        using var early = new TcpClient();
        // The connection succeeds before StartAsync, so the port must be taken as soon as the
        // server is constructed.
        await early.ConnectAsync(Server.Address.Host, Server.Address.Port);
        // HTTP/1.0 without keep-alive makes the server close the connection after its answer,
        // which lets ReadToEndAsync finish.
        await early.GetStream().WriteAsync("GET /check_file?ts=1 HTTP/1.0\r\n\r\n"u8.ToArray());

        await Server.StartAsync();
        Assert.EndsWith("\r\n\r\nconnected", await new StreamReader(early.GetStream()).ReadToEndAsync());
        var ann = await Caller().LogIn("ann");

        await Server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => ann.Ok("GetTime"));

        await Server.StartAsync();
        // The caller keeps its old address and ticket, so this answer shows that both outlast the
        // restart.
        Assert.Equal("2031-05-06T07:08:09Z", (string?)(await ann.Ok("GetTime"))["Time"]);
    }

    [Fact]
    public async Task A_title_file_that_was_never_readable_stops_the_start_and_leaves_no_caller_waiting()
    {
        // The base class makes only the content folder, so the data folder must be made before a
        // file can be put in it.
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Server.Title.Path, "{");

        await Assert.ThrowsAsync<InvalidDataException>(Server.StartAsync);
        // After the failed start a caller must get a connection error instead of hanging on a port
        // that nobody serves.
        await Assert.ThrowsAsync<HttpRequestException>(() => Caller().Http.GetAsync("check_file"));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("zero-filled")]
    [InlineData("garbage")]
    [InlineData("a folder")]
    public async Task A_database_that_cannot_be_read_stops_a_server_of_its_own_and_is_set_aside_by_the_game(string damage)
    {
        var database = Path.Combine(DataFolder, "players.db");
        await DamageDatabase(database, damage);

        // Port 0 lets the system pick a free one.
        using (var alone = Run("--content", ContentFolder, "--urls", "http://127.0.0.1:0"))
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            // The continuation runs whether the process ended or the 20 seconds ran out. A process
            // that hangs is killed, so the reads below end and the exit code check fails instead
            // of blocking.
            await alone.WaitForExitAsync(patience.Token).ContinueWith(_ => alone.Kill());
            var errors = (await alone.StandardError.ReadToEndAsync()).TrimEnd().Split('\n');
            Assert.Equal((1, "", 1), (alone.ExitCode, await alone.StandardOutput.ReadToEndAsync(), errors.Length));
            Assert.StartsWith($"The database {database} cannot be read", errors[0]);
        }

        // The command for operators fails too. The embedded server below still meets the damaged
        // database, so neither process has moved or replaced it.
        Assert.Equal(1, await ExitCode("--player", "nobody", "--bonus", "Apples=5"));
        List<string> heard = [];
        await using var embedded = new LocalServer(
            new LocalServerOptions(DataFolder, ContentFolder, TimeProvider.System) { IsEmbedded = true, Warn = heard.Add });
        await embedded.StartAsync();

        var ann = await Caller(embedded.Address).LogIn("ann");
        // A write that succeeds shows that the empty database is usable, not merely present.
        await ann.Ok("UpdateUserData", """{"Data":{"diary":"new"}}""");
        Assert.StartsWith($"The database {database} cannot be read", Assert.Single(heard));
        Assert.EndsWith($"It is kept as {database}.unreadable-1, and an empty one takes its place.", heard[0]);
        // Path.Exists also accepts a folder, which File.Exists would not, and one of the cases
        // puts a folder in the database's place.
        Assert.True(Path.Exists($"{database}.unreadable-1"));
    }

    [Fact]
    public async Task A_title_file_that_was_never_readable_gives_the_game_its_defaults()
    {
        Directory.CreateDirectory(DataFolder);
        var garbled = new byte[300];
        // The fixed seed gives the same bytes on each run.
        new Random(3).NextBytes(garbled);
        File.WriteAllBytes(Server.Title.Path, garbled);
        List<string> heard = [];
        await using var embedded = new LocalServer(
            new LocalServerOptions(DataFolder, ContentFolder, TimeProvider.System) { IsEmbedded = true, Warn = heard.Add });
        await embedded.StartAsync();

        var ann = await Caller(embedded.Address).LogIn("ann");
        var status = (string?)(await ann.Ok("GetTitleData"))["Data"]!["status"];
        Assert.Contains("Maintenance: False", status);
        Assert.StartsWith($"{Server.Title.Path} is ignored until it is mended, and the defaults stand: ", Assert.Single(heard));
        // The unreadable file must stay as it was, so that its owner can still mend it.
        Assert.Equal(garbled, File.ReadAllBytes(Server.Title.Path));
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_made_is_named_in_one_line()
    {
        // Run has already passed --data with the usual folder, so this also needs the later value
        // to win. Linux allows no new folder in /proc, not even for root.
        using var process = Run("--data", "/proc/quillmere", "--content", ContentFolder);

        Assert.Equal("The data folder /proc/quillmere cannot be made.\n", await process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        Assert.Equal(1, process.ExitCode);
    }

    [Fact]
    public async Task A_write_a_ticket_and_an_operators_bonus_survive_a_kill()
    {
        var ann = await WhileServing(async caller =>
        {
            await caller.LogIn("ann");
            await caller.Ok("UpdateUserData", """{"Data":{"diary":"kept"}}""");
            // A second process writes the bonus to the same database while the first is serving
            // from it.
            Assert.Equal(0, await ExitCode("--player", caller.Player!, "--bonus", "Apples=5"));
            Assert.Equal(1, await ExitCode("--player", "nobody", "--bonus", "Apples=5"));
            Assert.Equal(1, await ExitCode("--player", caller.Player!, "--bonus", "banana"));
        });

        await WhileServing(async caller =>
        {
            // The caller has not logged in here: the ticket from the killed process must still be
            // known to the new one.
            caller.Ticket = ann.Ticket;
            var data = (await caller.Ok("GetUserData"))["Data"]!;
            Assert.Equal(("kept", "Apples=5"), ((string?)data["diary"]!["Value"], (string?)data["Bonus"]!["Value"]));
        });
    }

    [Fact]
    public async Task A_bonus_that_the_game_could_not_read_is_refused_in_one_line_and_the_one_waiting_stays()
    {
        await WhileServing(async caller =>
        {
            await caller.LogIn("ann");
            // The order matters. The three accepted bonuses come first, each replacing the one
            // before, so "Apples=0>Pages=3" is the one waiting while the refused ones follow.
            foreach (var (bonus, exitCode) in new[]
            {
                (" Apples = 50 > Pages=2", 0), ("Pages=1", 0), ("Apples=0>Pages=3", 0), ("banana", 1), ("Apples=many", 1),
                ("Apples=-5", 1), ("Apples=5>Hat=1", 1), ("Apples=5>Apples=6", 1), ("Apples=0", 1), ("Apples=5>", 1),
                ("Apples=99999999999", 1), ("Apples=5=6", 1), ("Apples=5\nPages=2", 1),
            })
            {
                using var process = Run("--player", caller.Player!, "--bonus", bonus);
                var error = await process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync();

                // The bonus is passed as the message so that a failure names its row.
                Assert.True(exitCode == process.ExitCode, bonus);
                Assert.Equal(exitCode == 0 ? 0 : 1, error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
                var expected = exitCode == 0 ? bonus : "Apples=0>Pages=3";
                // An accepted bonus is stored exactly as typed, spaces included, and can be read
                // at once from the running server.
                Assert.Equal(expected, (string?)(await caller.Ok("GetUserData"))["Data"]!["Bonus"]?["Value"]);
            }
        });
    }

    /// <summary>
    /// Starts a server process, hands a caller to the callback and returns that caller for its
    /// ticket and player id; its address is dead by then.
    /// </summary>
    private async Task<WireCaller> WhileServing(Func<WireCaller, Task> use)
    {
        using var process = Run("--content", ContentFolder, "--urls", "http://127.0.0.1:0");
        try
        {
            // A process that dies early closes its output, so the line is null and its error text
            // lands in the assertion instead.
            var greeting = await process.StandardOutput.ReadLineAsync() ?? await process.StandardError.ReadToEndAsync();
            Assert.StartsWith("Listening on ", greeting);
            // The last word of the greeting is the address with the real port, which port 0 left
            // open.
            var caller = Caller(new Uri(greeting.Split(' ')[^1]));
            await use(caller);
            return caller;
        }
        finally
        {
            // Killing gives the server no chance to save anything on the way out, which the
            // survival test relies on.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Runs the program to its end on this test's data folder, which Run adds to the arguments.
    /// </summary>
    private async Task<int> ExitCode(params string[] arguments)
    {
        using var process = Run(arguments);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    /// <summary>Leaves a database of a few players, damaged in the given way.</summary>
    private async Task DamageDatabase(string database, string damage)
    {
        await Server.StartAsync();
        // Twenty diaries of 3000 characters make at least 60,000 bytes of data, so half the file
        // is far from empty.
        for (var player = 0; player < 20; player++)
        {
            var caller = await Caller().LogIn($"device-{player}");
            await caller.Ok("UpdateUserData", $$$"""{"Data":{"diary":"{{{new string('x', 3000)}}}"}}""");
        }

        await Server.StopAsync();
        // Stopping the server leaves the player store to be disposed separately; it must let go of
        // the database before the file is overwritten.
        Server.Players.Dispose();
        var length = (int)new FileInfo(database).Length;
        var garbage = new byte[length];
        new Random(5).NextBytes(garbage);
        // Each arm only builds an action, so just the chosen damage is done, by the call below.
        Action change = damage switch
        {
            "cut short" => () => File.WriteAllBytes(database, File.ReadAllBytes(database)[..(length / 2)]),
            "zero-filled" => () => File.WriteAllBytes(database, new byte[length]),
            "garbage" => () => File.WriteAllBytes(database, garbage),
            _ => () =>
            {
                // A folder cannot be made while a file of that name exists.
                File.Delete(database);
                Directory.CreateDirectory(database);
            }
            ,
        };
        change();
    }

    /// <summary>
    /// Uses the host named by DOTNET_HOST_PATH, or else the dotnet on the path, and expects the
    /// server's library beside the tests. Both streams are redirected so that the tests can read
    /// them.
    /// </summary>
    private Process Run(params string[] arguments) => Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [Path.Combine(AppContext.BaseDirectory, "Quillmere.Server.dll"), "--data", DataFolder, .. arguments])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;
}
