/*
 * Wraps writing, reading and deleting a file so that callers test a result instead of catching
 * exceptions.
 */
using System.Text;

namespace Services.Localization;

/// <summary>Whole text files in any encoding. Failures give a neutral answer, never an exception.</summary>
public static class FileUtils
{
    public static bool WriteToFile(string content, string path, Encoding encoding, FileMode fileMode, FileAccess fileAccess)
    {
        try
        {
            // The writer is disposed before the method leaves the try block, so a flush that fails
            // on closing also ends as false.
            using var writer = new StreamWriter(path, encoding, new FileStreamOptions { Mode = fileMode, Access = fileAccess });
            writer.Write(content);
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    /// <summary>
    /// Null stands both for a missing file and for a failed read; only the failure is logged.
    /// </summary>
    public static string? ReadStringFromFile(string path, Encoding encoding)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, encoding) : null;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }

    public static bool DeleteFileSafe(string? path)
    {
        // File.Exists is false for null and for a directory, so neither reaches the delete.
        if (!File.Exists(path))
            return false;

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that is in use or protected gives false with no log entry.
            return false;
        }
    }
}
