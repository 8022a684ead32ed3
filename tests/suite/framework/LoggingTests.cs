/*
 * Checks the log service with its console and file targets: what ends up in the file, which old
 * files are deleted, and how failures of logging itself are reported. Lines come both from the
 * service and directly from EngineLog, and both kinds must reach the same file. Start sets the
 * host's clock before it builds the service, because the file name is made from that time. The
 * host's log serves as the second witness beside the file.
 */
using System.Text;
using Services.Logs;

namespace Quillmere.Tests;

public class LoggingTests
{
    /// <summary>
    /// The digits are the local time that Start sets, from year down to second, so the two must
    /// change together.
    /// </summary>
    private const string LogFile = "logs/log_20300510_090807.log";

    [Fact]
    public void The_file_holds_the_games_lines_and_the_engines_once_each()
    {
        using var engine = new Sandbox();
        var log = Start(engine);

        log.Warning("a", null, 3);
        EngineLog.Info("plain");
        log.Exception(new IOException("torn"), "Loader");
        log.Error("bad");
        EngineLog.Warning("foo");

        var text = Encoding.UTF8.GetString(File.ReadAllBytes(engine.Folder[LogFile]));
        Assert.StartsWith(
            "\uFEFF[Warning] a null 3 \n[Verbose] plain \n[Exception] Loader System.IO.IOException: torn \n[Error] bad \n   at ",
            text,
            StringComparison.Ordinal);
        // A warning sent straight to EngineLog carries a stack trace, unlike the service's own
        // warning at the top of the file.
        Assert.Contains("\n[Warning] foo \nstackTrace:    at ", text);
        Assert.Equal(
            [LogKind.Warning, LogKind.Plain, LogKind.Error, LogKind.Error, LogKind.Warning],
            engine.Host.Log.Select(line => line.Kind));
    }

    [Fact]
    public void The_first_line_leaves_the_four_newest_files_and_its_own()
    {
        using var engine = new Sandbox();
        // The position in the string is the age in days, so "c" is newest and "d" oldest. "c",
        // "a", "f" and "b" stay while "e" and "d" go, which shows that write time decides and not
        // the name.
        foreach (var (age, name) in "cafbed".Index())
        {
            engine.Folder.Write($"logs/{name}", "");
            File.SetLastWriteTimeUtc(engine.Folder[$"logs/{name}"], new DateTime(2020, 1, 20 - age));
        }

        Start(engine).Debug("first");

        Assert.Equal(
            ["a", "b", "c", "f", Path.GetFileName(LogFile)],
            Directory.GetFiles(engine.Folder["logs"]).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_lost_folder_costs_one_line_and_one_report()
    {
        using var engine = new Sandbox();
        var log = Start(engine);
        log.Debug("first");
        // The next line finds no folder: it is lost and reported once. The one after it is written
        // to a new file, so the folder must have been made again.
        Directory.Delete(engine.Folder["logs"], recursive: true);
        log.Debug("lost");
        log.Debug("third");

        Assert.Equal("[Debug] third \n", File.ReadAllText(engine.Folder[LogFile]));
        Assert.Single(
            engine.Host.Log, line => line.Message.StartsWith("LogFileTarget::TryToWriteFile exception: DirectoryNotFound"));
    }

    [Fact]
    public void An_exception_that_cannot_be_printed_is_still_reported()
    {
        using var engine = new Sandbox();
        Start(engine).Exception(new Unprintable());

        Assert.StartsWith(
            "[Error] Exception while getting stack trace of an exception: FormatException", Assert.Single(engine.Errors));
    }

    private static LogService Start(Sandbox engine)
    {
        engine.Host.LocalNow = new DateTime(2030, 5, 10, 9, 8, 7);
        return new LogService([new LogConsoleTarget(), new LogFileTarget()]);
    }

    private sealed class Unprintable : Exception
    {
        /// <summary>
        /// Makes the logger fail while it formats the exception; the report then names this
        /// FormatException.
        /// </summary>
        public override string ToString() => throw new FormatException();
    }
}
