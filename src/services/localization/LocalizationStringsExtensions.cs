using System.Diagnostics.CodeAnalysis;

namespace Services.Localization;

/// <summary>Texts by key, ready to show: a row without the language's column reads as empty.</summary>
public static class LocalizationStringsExtensions
{
    [return: NotNullIfNotNull(nameof(key))]
    public static string? Localize(this string? key) =>
        key is null ? null : LocalizationDependencies.LocalizationService.Localize(key) ?? "";

    [return: NotNullIfNotNull(nameof(key))]
    public static string? Localize(this string? key, string? characterName) =>
        key is null ? null : LocalizationDependencies.LocalizationService.Localize(key, characterName) ?? "";

    /// <summary>Fills in "{0}" and the like. A text whose braces are wrong is logged, and shown as it stands.</summary>
    public static string LocalizeWith(this string key, params object?[] values)
    {
        try
        {
            return string.Format(key.Localize(), values);
        }
        catch (FormatException)
        {
            EngineLog.Error($"The text \"{key}\" has a wrong placeholder: {key.Localize()}");
            return key.Localize();
        }
    }

    public static string LocalizeStoryAsset(this string? key, string storyNameDev) => $"{storyNameDev}.{key}".Localize();
}
