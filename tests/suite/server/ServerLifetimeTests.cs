using System.Diagnostics;
using System.Net.Sockets;

namespace Quillmere.Tests;

public class ServerLifetimeTests : ServerTest
{
    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task An_early_caller_waits_a_stopped_server_refuses_and_a_restart_keeps_the_port()
    {
        Assert.True(Server.Address.IsLoopback);
        using var early = new TcpClient();
        await early.ConnectAsync(Server.Address.Host, Server.Address.Port);
        await early.GetStream().WriteAsync("GET /check_file?ts=1 HTTP/1.0\r\n\r\n"u8.ToArray());

        await Server.StartAsync();
        Assert.EndsWith("\r\n\r\nconnected", await new StreamReader(early.GetStream()).ReadToEndAsync());
        var ann = await Caller().LogIn("ann");

        await Server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => ann.Ok("GetTime"));

        await Server.StartAsync();
        Assert.Equal("2031-05-06T07:08:09Z", (string?)(await ann.Ok("GetTime"))["Time"]);
    }

    [Fact]
    public async Task A_title_file_that_was_never_readable_stops_the_start_and_leaves_no_caller_waiting()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Server.Title.Path, "{");

        await Assert.ThrowsAsync<InvalidDataException>(Server.StartAsync);
        await Assert.ThrowsAsync<HttpRequestException>(() => Caller().Http.GetAsync("check_file"));
    }

    [Fact]
    public async Task A_write_a_ticket_and_an_operators_bonus_survive_a_kill()
    {
        var ann = await WhileServing(async caller =>
        {
            await caller.LogIn("ann");
            await caller.Ok("UpdateUserData", """{"Data":{"diary":"kept"}}""");
            Assert.Equal(0, await ExitCode("--player", caller.Player!, "--bonus", "Apples=5"));
            Assert.Equal(1, await ExitCode("--player", "nobody", "--bonus", "Apples=5"));
            Assert.Equal(1, await ExitCode("--player", caller.Player!, "--bonus", "banana"));
        });

        await WhileServing(async caller =>
        {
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

                Assert.True(exitCode == process.ExitCode, bonus);
                Assert.Equal(exitCode == 0 ? 0 : 1, error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
                var expected = exitCode == 0 ? bonus : "Apples=0>Pages=3";
                Assert.Equal(expected, (string?)(await caller.Ok("GetUserData"))["Data"]!["Bonus"]?["Value"]);
            }
        });
    }

    private async Task<WireCaller> WhileServing(Func<WireCaller, Task> use)
    {
        using var process = Run("--content", ContentFolder, "--urls", "http://127.0.0.1:0");
        try
        {
            var greeting = await process.StandardOutput.ReadLineAsync() ?? await process.StandardError.ReadToEndAsync();
            Assert.StartsWith("Listening on ", greeting);
            var caller = Caller(new Uri(greeting.Split(' ')[^1]));
            await use(caller);
            return caller;
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    private async Task<int> ExitCode(params string[] arguments)
    {
        using var process = Run(arguments);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    private Process Run(params string[] arguments) => Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [Path.Combine(AppContext.BaseDirectory, "Quillmere.Server.dll"), "--data", DataFolder, .. arguments])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;
}
