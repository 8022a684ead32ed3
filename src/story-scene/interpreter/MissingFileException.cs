using Services.Stories;

namespace Quillmere.StoryScene;

/// <summary>A file that a line names and the story's folder lacks, told as the file that its writer would add.</summary>
public sealed class MissingFileException(string what, string key, string extension)
    : FileNotFoundException($"there is no {what}: add {FileFor(key, extension)}")
{
    public const string Picture = ".svg";
    public const string Sound = ".ogg";

    /// <summary>Throws unless the content holds the asset of that key.</summary>
    /// <param name="what">Such as <c>background "attic"</c>.</param>
    public static void ThrowUnlessThere<T>(string key, string what, string extension = Picture)
    {
        if (!Assets.Exists<T>(key))
            throw new MissingFileException(what, key, extension);
    }

    /// <summary>The file, under the content folder, from which the asset of a content key would be read.</summary>
    public static string FileFor(string key, string extension) =>
        (key.EndsWith(StoryResourcesAddresses.PREFAB_SUFFIX, StringComparison.Ordinal)
            ? key[..^StoryResourcesAddresses.PREFAB_SUFFIX.Length]
            : key) + extension;
}
