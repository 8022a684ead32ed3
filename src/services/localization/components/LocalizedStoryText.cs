using System.Text.RegularExpressions;

namespace Services.Localization;

/// <summary>A localized label in which the hero and the pet go by the names that the player gave them.</summary>
public sealed partial class LocalizedStoryText(TextLabel label) : LocalizedText(label)
{
    [GeneratedRegex($"{LocalizationConsts.PET_NAME}|{LocalizationConsts.CHARACTER_NAME}")]
    private static partial Regex Placeholders { get; }

    protected override string? PostProcessResult(string? text)
    {
        if (text is null || LocalizationDependencies.LocalizationService.CurrentStory?.DataProvider is not { } state)
            return text;

        // One pass, so that a typed name is never taken for the other placeholder.
        return Placeholders.Replace(text, found =>
            RichText.Escape((found.Value == LocalizationConsts.PET_NAME ? state.PetName : state.CharacterName) ?? ""));
    }
}
