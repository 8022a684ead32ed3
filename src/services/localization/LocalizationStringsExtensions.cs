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

    public static string LocalizeStoryAsset(this string? key, string storyNameDev) => $"{storyNameDev}.{key}".Localize();
}
