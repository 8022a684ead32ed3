/*
 * Checks that an unusable data folder stops the game with one clear message, and that a console
 * whose writes fail does not bring down its caller. The tests rely on Linux paths under /dev and
 * /proc and on symbolic links.
 */
using Quillmere.Desktop;

namespace Quillmere.Tests;

// The system's full device stands in for a full disk: every write to it fails as one would there.
public sealed class FullDiskTests
{
    private const string FullDevice = "/dev/full";

    /// <summary>
    /// Here {0} is the temporary folder, filled in both in the setting and in the message expected
    /// for it.
    /// </summary>
    [Theory]
    [InlineData("/proc/quillmere", "the data folder /proc/quillmere cannot be made.")]
    [InlineData("{0}/file", "the data folder {0}/file is a file, not a folder.")]
    [InlineData(FullDevice, "the data folder /dev/full is a file, not a folder.")]
    [InlineData("{0}/file/data", "the data folder {0}/file/data cannot be made: {0}/file is a file.")]
    [InlineData("{0}/full", "the data folder {0}/full takes no data: the disk is full.")]
    public void A_data_folder_that_cannot_be_used_stops_the_start_in_one_line_before_any_window(string data, string expected)
    {
        using var folder = new TemporaryFolder();
        folder.Write("file", "not a folder");
        Directory.CreateDirectory(folder["full"]);
        // The probe that tests the folder writes to this name and so follows the link to the full
        // device. The folder itself can be written to, so a probe under another name would find
        // nothing wrong.
        File.CreateSymbolicLink(folder[$"full/{WritableFolder.ProbeName}"], FullDevice);

        // Constructing the game is enough to throw; nothing here starts it.
        var error = Assert.Throws<StartupException>(
            () => new DesktopGame(new DesktopSettings { Data = string.Format(data, folder.Path) }));

        Assert.Equal(string.Format(expected, folder.Path), error.Message);
    }

    [Fact]
    public void A_console_on_a_full_disk_loses_its_lines_and_nothing_else()
    {
        // The writer is not closed, for closing would write what the failed lines left behind.
        using var device = new FileStream(FullDevice, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        // AutoFlush sends each line to the device at once; otherwise the lines would wait in the
        // buffer and no write would fail.
        var full = new StreamWriter(device) { AutoFlush = true };
        var console = new ConsoleLog(full, full);

        // There is nothing to assert in these calls: an exception that escaped from Write or Warn
        // would fail the test.
        foreach (var kind in Enum.GetValues<LogKind>())
            console.Write(kind, $"a line of the kind {kind}");
        console.Warn("a warning of the local server");

        // Proves that the writer really does fail, without which the calls above would show
        // nothing.
        Assert.Throws<IOException>(() => full.WriteLine("written without the console"));
    }
}
