/*
 * Lists the downloadable files below one root folder, each with size and SHA-256, and opens the
 * way to a single one by its key. A key is the path relative to the root with "/" between
 * segments. Listing and lookup pass through the same key check, so the catalogue names no file
 * that Find would turn down on account of its key.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Quillmere.Server;

internal sealed record CatalogueEntry(string Key, long Size, string Sha256);

/// <summary>The downloadable assets of a content folder; what ships inside the game is not among them.</summary>
internal sealed class ContentFolder(string folder)
{
    private static readonly string[] AssetExtensions = [".svg", ".png", ".webp", ".jpg", ".jpeg", ".ogg", ".wav", ".json"];

    private readonly string _root = Path.GetFullPath(folder);
    private readonly ConcurrentDictionary<string, (DateTime Written, CatalogueEntry Entry)> _hashed = new();

    public List<CatalogueEntry> Catalogue() => Directory.Exists(_root)
        ? [.. Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_root, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .Select(Describe)
            .OfType<CatalogueEntry>()]
        : [];

    public FileInfo? Find(string key) =>
        IsAssetKey(key) && new FileInfo(Path.Join(_root, key)) is { Exists: true } file ? file : null;

    // Also what keeps a requested key inside the folder: no segment may be "..", a drive or hide another separator.
    private static bool IsAssetKey(string key)
    {
        // A key needs two segments or more, none empty or starting with a dot: "forest/img/a.png"
        // passes, while "a.png", "forest//a.png" and "app/a.png" do not.
        var segments = key.Split('/');
        return segments.All(segment => segment is [not '.', ..] && !segment.AsSpan().ContainsAny('\\', ':', '\0'))
            && segments is [not "app", _, ..] and not [_, "story.json"] and not [_, "scripts", ..]
            && AssetExtensions.Contains(Path.GetExtension(key), StringComparer.OrdinalIgnoreCase);
    }

    private CatalogueEntry? Describe(string key)
    {
        if (Find(key) is not { } file)
            return null;
        // Hashing reads the whole file, so an earlier result is reused while write time and size
        // both match.
        if (_hashed.TryGetValue(key, out var known) && known.Written == file.LastWriteTimeUtc && known.Entry.Size == file.Length)
            return known.Entry;

        using var stream = file.OpenRead();
        var entry = new CatalogueEntry(key, stream.Length, Convert.ToHexStringLower(SHA256.HashData(stream)));
        // The write time dates from Find's check, before the hashing, so a file changed meanwhile
        // is hashed again next time.
        _hashed[key] = (file.LastWriteTimeUtc, entry);
        return entry;
    }
}
