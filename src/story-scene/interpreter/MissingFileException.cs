using System.Text.RegularExpressions;
using Services.Stories;
using static Api.ScenarioConsts;

namespace Quillmere.StoryScene;

/// <summary>A file that a line names and the story's folder lacks, told as the file that its writer would add.</summary>
public sealed partial class MissingFileException(string what, string key, string extension)
    : FileNotFoundException($"there is no {what}: add {FileFor(key, extension)}")
{
    public const string Picture = ".svg";
    public const string Sound = ".ogg";

    /// <summary>Throws unless the content holds the asset of that key.</summary>
    /// <param name="keyword">The command of the line that names it.</param>
    public static void ThrowUnlessThere<T>(string key, string keyword = "")
    {
        if (!Assets.Exists<T>(key))
            throw For(key, keyword) ?? new MissingFileException($"\"{key}\"", key, "");
    }

    /// <summary>
    /// The fault of a missing background, picture, music, sound, cloth or expression, by its content key; null for a key of
    /// another kind. The game logs these words, and the writers' check names the same files by them.
    /// </summary>
    /// <param name="keyword">The command of the line that names it: a file of the music folder is a sound to <c>PlaySound</c>.</param>
    public static MissingFileException? For(string key, string keyword = "")
    {
        if (KeyRegex().Match(key) is not { Success: true } match)
            return null;
        var name = match.Groups["name"].Value;
        var what = match.Groups["folder"].Value switch
        {
            "Backgrounds" => $"background \"{name}\"",
            "Pictures" => $"picture \"{name}\"",
            "Music" => $"{(keyword is PLAYSOUND ? "sound" : "music")} \"{name}\"",
            _ => match.Groups["emotions"].Success
                ? $"expression \"{name}\" for {match.Groups["character"].Value}"
                : $"\"{name}\" for {match.Groups["character"].Value}",
        };
        return new MissingFileException(what, key, match.Groups["folder"].Value == "Music" ? Sound : Picture);
    }

    /// <summary>The file, under the content folder, from which the asset of a content key would be read.</summary>
    public static string FileFor(string key, string extension) =>
        (key.EndsWith(StoryResourcesAddresses.PREFAB_SUFFIX, StringComparison.Ordinal)
            ? key[..^StoryResourcesAddresses.PREFAB_SUFFIX.Length]
            : key) + extension;

    [GeneratedRegex(@"^[^/]+/(?<folder>Backgrounds|Pictures|Music|Characters)/(?:(?<character>[^/]+)/(?<emotions>emotions[^/]*/)?)?(?<name>[^/]+?)(?:\.prefab)?$")]
    private static partial Regex KeyRegex();
}
