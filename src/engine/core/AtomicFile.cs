namespace Quillmere.Engine;

/// <summary>Writes a file whole or not at all.</summary>
public static class AtomicFile
{
    /// <param name="durable">Whether to wait for the disk. Not worth it for files that can be fetched again.</param>
    /// <param name="isPrivate">Whether only the owner may read the file, whatever the umask: for what signs the player in.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true, bool isPrivate = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            // Before the content, so that it is never there for others to read.
            if (isPrivate)
                OwnerOnly.Restrict(temporary);
            stream.Write(content);
            stream.Flush(durable);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
