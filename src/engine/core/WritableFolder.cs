namespace Quillmere.Engine;

/// <summary>Whether a folder takes data, found out by writing some: an empty file needs no room on a full disk.</summary>
public static class WritableFolder
{
    public const string ProbeName = "write-check";

    private static readonly byte[] Probe = new byte[4096];

    /// <summary>Creates the folder, for its owner alone, if need be; writes a file into it and removes the file again.</summary>
    /// <exception cref="IOException">The folder takes no data, and the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Check(string folder)
    {
        var path = Path.Combine(OwnerOnly.CreateFolder(folder).FullName, ProbeName);
        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(Probe);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Why the folder takes no data, or null when it does.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            Check(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return error.Message;
        }
    }
}
