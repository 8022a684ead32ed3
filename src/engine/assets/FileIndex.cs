namespace Quillmere.Engine;

/// <summary>
/// Knows which files make up the asset behind a key. Only listed files are ever opened, so no key leads outside.
/// </summary>
internal sealed class FileIndex(IReadOnlyCollection<string> files)
{
    public const int LargestFile = 64 * 1024 * 1024;

    private static readonly string[] KeySuffixes = [".prefab", ".spriteatlas", "/"];

    private readonly ILookup<string, string> _byStem = files.ToLookup(StemOf);
    private readonly ILookup<string, string> _byFolder = files.ToLookup(file => file[..Math.Max(file.LastIndexOf('/'), 0)]);

    public static readonly string[] PictureExtensions = [".svg", ".png", ".webp", ".jpg"];
    public static readonly string[] SoundExtensions = [".ogg", ".wav"];

    public static bool IsPicture(string file) => PictureExtensions.Contains(Path.GetExtension(file));

    public static bool IsSettings(string file) => Path.GetExtension(file) is ".json";

    public static string StemOf(string file) => file[..^Path.GetExtension(file).Length];

    /// <summary>The path, without an extension, that a key stands for.</summary>
    public static string PathOf(string key)
    {
        if (key.EndsWith(']') && key.LastIndexOf('[') is var open and >= 0)
            return $"{PathOf(key[..open])}/{key[(open + 1)..^1]}";
        return KeySuffixes.FirstOrDefault(suffix => key.EndsWith(suffix, StringComparison.Ordinal)) is { } end
            ? key[..^end.Length]
            : key;
    }

    /// <summary>
    /// The files needed to load the key as that type, or as any type when none is given. Empty if it cannot be.
    /// </summary>
    public List<string> Locate(string key, Type? type)
    {
        var path = PathOf(key);
        var (own, parts) = (_byStem[path], _byFolder[path]);
        IEnumerable<string> found = type?.Name switch
        {
            null => own.Concat(parts),
            nameof(Sprite) when own.Any(IsPicture) => own.Where(IsVisual),
            nameof(SpriteAtlas) => parts.Where(IsVisual),
            nameof(Template) or nameof(SceneObject) when own.Any(IsVisual) => own.Concat(parts).Where(IsVisual),
            nameof(AudioClip) => own.Where(file => SoundExtensions.Contains(Path.GetExtension(file))).Take(1),
            nameof(TextAsset) => own.Where(file => Path.GetExtension(file) is ".json" or ".csv" or ".txt").Take(1),
            _ => [],
        };
        return [.. found];
    }

    private static bool IsVisual(string file) => IsPicture(file) || IsSettings(file);
}
