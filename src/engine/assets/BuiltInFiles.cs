/*
 * Lists the shipped folder once, at construction, as relative paths with forward slashes, the form
 * FileIndex splits on; a missing folder gives an empty index.
 */
namespace Quillmere.Engine;

/// <summary>The asset files that ship inside the game.</summary>
internal sealed class BuiltInFiles(string folder)
{
    public FileIndex Index { get; } = new(Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))]
        : []);

    public byte[] Read(string file)
    {
        var path = Path.Combine(folder, file);
        // The length is checked first, so an oversized file is not loaded.
        return new FileInfo(path).Length <= FileIndex.LargestFile
            ? File.ReadAllBytes(path)
            : throw new InvalidDataException("it is too large");
    }
}
