namespace Quillmere.Engine;

/// <summary>Whether a folder takes data, found out by writing some: an empty file needs no room on a full disk.</summary>
public static class WritableFolder
{
    public const string ProbeName = "write-check";

    private const int NoSpace = 28;
    private const int OverQuota = 122;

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

    /// <summary>
    /// What is wrong with the folder, as the end of a sentence that begins with its name ("cannot be made", "is a file,
    /// not a folder", "takes no data: the disk is full"), or null when it takes data.
    /// </summary>
    public static string? Problem(string folder)
    {
        string path;
        try
        {
            path = Path.GetFullPath(folder);
        }
        catch (ArgumentException)
        {
            return "is not a name that a folder can have";
        }

        if (Path.Exists(path) && !Directory.Exists(path))
            return "is a file, not a folder";
        if (Above(path) is { } above && !Directory.Exists(above))
            return $"cannot be made: {above} is a file";

        try
        {
            OwnerOnly.CreateFolder(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error is UnauthorizedAccessException ? $"cannot be made: {Above(path)} may not be written" : "cannot be made";
        }

        try
        {
            Check(path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"takes no data: {Why(error)}";
        }
    }

    /// <summary>The nearest folder or file above the path that is there.</summary>
    private static string? Above(string path)
    {
        for (var above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (Path.Exists(above))
                return above;
        }

        return null;
    }

    // The system's own reason stands before the path that the runtime adds to it.
    private static string Why(Exception error) => error switch
    {
        UnauthorizedAccessException => "it may not be written",
        IOException { HResult: NoSpace or OverQuota } => "the disk is full",
        _ => error.Message.Split(" : '")[0].TrimEnd('.'),
    };
}
