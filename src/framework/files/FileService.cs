/*
 * Wraps file and folder operations so that their exceptions become a false, a null or no effect.
 * Operations go through Attempt, with Logged adding a log entry and Quietly dropping the
 * exception; the asynchronous write has its own catch. Text is written as UTF-16 with a byte order
 * mark.
 */
using System.Text;

namespace Services.Files;

/// <summary>Whole text files and folders on the device. Failures to read or write are logged; others pass in silence.</summary>
public sealed class FileService(ILogService logService) : IFileService
{
    private static Encoding Utf16 => Encoding.Unicode;

    public async Task<bool> WriteToFileAsync(string? content, string path, FileMode fileMode, FileAccess fileAccess)
    {
        try
        {
            await Background.Run(() => Write(content, path, fileMode, fileAccess));
            return true;
        }
        catch (Exception e)
        {
            logService.Exception(e);
            return false;
        }
    }

    public bool WriteToFile(string? content, string path, FileMode fileMode, FileAccess fileAccess) =>
        Logged(() => Write(content, path, fileMode, fileAccess));

    public bool ReplaceFile(string content, string path) => ReplaceFile(content, path, out _);

    public bool ReplaceFile(string content, string path, out Exception? failure)
    {
        Exception? caught = null;
        // GetBytes adds no byte order mark, so the preamble is put in front by hand. The bytes are
        // built inside the action, so a failure there is caught too.
        var isWritten = Attempt(() => AtomicFile.Write(path, [.. Utf16.Preamble, .. Utf16.GetBytes(content)]), e =>
        {
            caught = e;
            logService.Exception(e);
        });
        failure = caught;
        return isWritten;
    }

    /// <summary>
    /// A path that is neither a folder nor a file reaches File.Move, which throws; that is logged
    /// and answered with false.
    /// </summary>
    public bool MoveFile(string path, string newPath) =>
        Logged(() =>
        {
            if (Directory.Exists(path))
                Directory.Move(path, newPath);
            else
                File.Move(path, newPath);
        });

    /// <summary>
    /// Null means missing or unreadable, and only the second is logged. An empty file gives an
    /// empty string.
    /// </summary>
    public string? ReadStringFromFile(string path)
    {
        string? text = null;
        if (FileExist(path))
            Logged(() => text = File.ReadAllText(path, Utf16));
        return text;
    }

    public bool FileExist(string? path) => File.Exists(path);

    /// <summary>
    /// The existence test makes a missing file answer false; File.Delete alone accepts one without
    /// an exception.
    /// </summary>
    public bool DeleteFileSafe(string? path) => File.Exists(path) && Quietly(() => File.Delete(path));

    /// <summary>
    /// Null means that the folder is missing or could not be listed; an empty folder gives an empty
    /// list.
    /// </summary>
    public IReadOnlyList<string>? GetFilesAtPath(string? directoryPath)
    {
        string[]? files = null;
        if (Directory.Exists(directoryPath))
            Quietly(() => files = Directory.GetFiles(directoryPath));
        return files;
    }

    public void CreateDirectorySafe(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            Quietly(() => Directory.CreateDirectory(path));
    }

    public void DeleteDirectorySafe(string? path)
    {
        // This overload of Delete takes only an empty folder. One with contents throws, which
        // Quietly drops, and the folder stays.
        if (Directory.Exists(path))
            Quietly(() => Directory.Delete(path));
    }

    public bool DirectoryExist(string? path) => Directory.Exists(path);

    private static void Write(string? content, string path, FileMode fileMode, FileAccess fileAccess)
    {
        using var stream = new FileStream(path, fileMode, fileAccess);
        // Disposed before the stream, in reverse order of declaration, so buffered text is flushed
        // while the stream is still open.
        using var writer = new StreamWriter(stream, Utf16);
        writer.Write(content);
    }

    private static bool Quietly(Action action) => Attempt(action, onFailure: null);

    private static bool Attempt(Action action, Action<Exception>? onFailure)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            onFailure?.Invoke(e);
            return false;
        }
    }

    private bool Logged(Action action) => Attempt(action, e => logService.Exception(e));
}
