namespace Quillmere.Engine;

/// <summary>Writes a file whole or not at all.</summary>
public static class AtomicFile
{
    /// <param name="durable">Whether to wait for the disk. Not worth it for files that can be fetched again.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(durable);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
