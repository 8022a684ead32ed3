/*
 * Checks which log lines reach a player's console and which are left to the log file. The first
 * test writes one line of each listed kind to a ConsoleLog over two string writers; the second
 * launches a game on a new device and reads its log.
 */
using Quillmere.Game;

namespace Quillmere.Tests;

public sealed class ConsoleTests
{
    [Theory]
    [InlineData(false, "warning error exception assert ")]
    [InlineData(true, "warning error exception assert plain ")]
    public void A_players_console_shows_only_warnings_and_errors(bool showsPlainLines, string expected)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var console = new ConsoleLog(output, errors, showsPlainLines);

        foreach (var (kind, name) in new[]
                 {
                     (LogKind.Warning, "warning"), (LogKind.Error, "error"), (LogKind.Exception, "exception"),
                     (LogKind.Assert, "assert"), (LogKind.Plain, "plain"),
                 })
            console.Write(kind, name);

        // Errors are joined ahead of output, and each line end turns into a space, which is why
        // the expected text ends in one.
        Assert.Equal(expected, $"{errors}{output}".ReplaceLineEndings(" "));
    }

    [Fact]
    public void A_first_launch_warns_of_nothing_and_its_log_file_still_tells_what_it_found()
    {
        using var game = new World().NewDevice().LaunchToMenu();

        Assert.Empty(game.Host.Log.Where(line => line.Kind != LogKind.Plain).Select(line => line.Message));
        // Single also fails if the launch made a second log file. The game is still running here,
        // so its lines must reach the file without waiting for it to close.
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.Settings.DataFolder, "logs"))));
        Assert.Contains("[Debug] No local save file", log);
        Assert.Contains("[Debug] ErrorGoogleAuth___ No account is linked to this identity.", log);
    }
}
