using Quillmere.Desktop;

namespace Quillmere.Tests;

// The system's full device stands in for a full disk: every write to it fails as one would there.
public sealed class FullDiskTests
{
    private const string FullDevice = "/dev/full";

    [Fact]
    public void A_data_folder_that_takes_no_data_stops_the_start_in_one_line_before_any_window()
    {
        using var folder = new TemporaryFolder();
        File.CreateSymbolicLink(folder[WritableFolder.ProbeName], FullDevice);

        var error = Assert.Throws<StartupException>(() => new DesktopGame(new DesktopSettings { Data = folder.Path }));

        Assert.Equal($"cannot write to the data folder {folder.Path}: No space left on device", error.Message.Split(" : ")[0]);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_console_on_a_full_disk_loses_its_lines_and_nothing_else()
    {
        // The writer is not closed, for closing would write what the failed lines left behind.
        using var device = new FileStream(FullDevice, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        var full = new StreamWriter(device) { AutoFlush = true };
        var console = new ConsoleLog(full, full);

        foreach (var kind in Enum.GetValues<LogKind>())
            console.Write(kind, $"a line of the kind {kind}");
        console.Warn("a warning of the local server");

        Assert.Throws<IOException>(() => full.WriteLine("written without the console"));
    }
}
