namespace Services.Localization;

/// <summary>The texts that are needed before any table is read.</summary>
public static class LocalizationBuiltIn
{
    public static IReadOnlyDictionary<string, string?> For(Languages language) => new Dictionary<string, string?>
    {
        ["ui.preloader.logo"] = language == Languages.Russian ? "preloader_logo[logo_Russian]" : "preloader_logo[logo_English]",
    };
}
