/*
 * Checks the text file service against real files in the sandbox's folder: the bytes it writes,
 * the encodings it reads and its answers when something fails. Written files are compared as hex,
 * so that the mark and the byte order are visible. The service logs to the console target, and
 * engine.Errors shows what was reported.
 */
using Services.Files;
using Services.Logs;

namespace Quillmere.Tests;

public class FileServiceTests
{
    [Fact]
    public void Every_way_of_writing_gives_UTF16_with_one_mark()
    {
        using var engine = new Sandbox();
        var (files, path) = (Files(), engine.Folder["text"]);

        Assert.True(files.WriteToFile("a", path, FileMode.Create, FileAccess.ReadWrite));
        // Appending must not add a second mark: FFFE, then 6100 for "a" and 4F04 for "я".
        Assert.True(engine.WaitFor(files.WriteToFileAsync("я", path, FileMode.Append, FileAccess.Write)));
        Assert.Equal("FFFE61004F04", Convert.ToHexString(File.ReadAllBytes(path)));

        Assert.True(files.ReplaceFile("b", path));
        Assert.Equal("FFFE6200", Convert.ToHexString(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The same letter as UTF-16 in both byte orders, as UTF-8, and with no mark at all, which is
    /// read as little-endian UTF-16.
    /// </summary>
    [Theory]
    [InlineData("FFFE4F04")]
    [InlineData("FEFF044F")]
    [InlineData("EFBBBFD18F")]
    [InlineData("4F04")]
    public void Reading_follows_the_mark(string bytes)
    {
        using var engine = new Sandbox();
        File.WriteAllBytes(engine.Folder["text"], Convert.FromHexString(bytes));

        Assert.Equal("я", Files().ReadStringFromFile(engine.Folder["text"]));
    }

    [Fact]
    public void Failures_give_neutral_answers_and_only_the_failed_write_is_logged()
    {
        using var engine = new Sandbox();
        var files = Files();
        engine.Folder.Write("full/file", "");

        Assert.Null(files.ReadStringFromFile(engine.Folder["missing"]));
        Assert.Null(files.GetFilesAtPath(engine.Folder["missing"]));
        Assert.False(files.DeleteFileSafe(engine.Folder["missing"]));
        // A file already has this name, and the folder deleted next is not empty. Neither call may
        // throw or log, and the file must survive.
        files.CreateDirectorySafe(engine.Folder["full/file"]);
        files.DeleteDirectorySafe(engine.Folder["full"]);
        Assert.Single(files.GetFilesAtPath(engine.Folder["full"])!);
        Assert.Empty(engine.Errors);

        // CreateNew refuses a file that exists, so the write fails, returns false and logs one
        // error.
        Assert.False(files.WriteToFile("a", engine.Folder["full/file"], FileMode.CreateNew, FileAccess.Write));
        Assert.Single(engine.Errors);
    }

    private static FileService Files() => new(new LogService([new LogConsoleTarget()]));
}
