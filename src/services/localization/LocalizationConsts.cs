namespace Services.Localization;

/// <summary>Names that the text tables and the code agree on.</summary>
public static class LocalizationConsts
{
    /// <summary>The name of the interface table.</summary>
    public const string UI = "UI";

    public const string CHARACTER_NAME = "CharacterName";
    public const string PET_NAME = "PetName";
}
