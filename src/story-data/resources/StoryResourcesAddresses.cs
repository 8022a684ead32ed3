/*
 * Builds content keys by joining the story's developer name, a folder for the kind of asset and
 * the asset's name. StoryResourceProvider, StoryModel and PreloadStoryCmd take their keys from
 * here, so a change of pattern must match the keys in the content. A null name raises no error: it
 * leaves an empty place in the key.
 */
namespace Services.Stories;

/// <summary>The content keys of a story's assets. <c>story</c> is its developer name.</summary>
public static class StoryResourcesAddresses
{
    public const string PREFAB_SUFFIX = ".prefab";
    public const string ATLAS_SUFFIX = ".spriteatlas";

    /// <summary>
    /// For a story "abc", "forest" gives "abc/Backgrounds/forest.prefab", while "black" gives
    /// "CommonAssets/Backgrounds/black.prefab" for every story. The comparison is exact, so "Black"
    /// stays under the story.
    /// </summary>
    public static string GetBackground(string story, string? backName)
    {
        var isCommon = CommonResourcesConsts.COMMON_BACKGROUNDS.Contains(backName);
        return $"{(isCommon ? CommonResourcesConsts.COMMON_RESOURCES_PREFIX : story)}/Backgrounds/{backName}{PREFAB_SUFFIX}";
    }

    public static string GetCharacters(string story) => $"{story}/Characters/Characters{PREFAB_SUFFIX}";

    public static string GetCharacterCloth(string story, string? characterName, string? clothName) =>
        $"{story}/Characters/{characterName}/{clothName}{PREFAB_SUFFIX}";

    public static string GetPets(string story, string? petName) => GetCharacterCloth(story, StoryConsts.PET_NAME, petName);

    /// <summary>
    /// The skin follows a space in the folder name: skin "1" and emotion "joy" end in "/emotions
    /// 1/joy.prefab".
    /// </summary>
    public static string GetMainCharacterEmotionsPrefab(string story, string? colorSkin, string? emotionName) =>
        $"{story}/Characters/{StoryConsts.CHARACTER_NAME}/emotions {colorSkin}/{emotionName}{PREFAB_SUFFIX}";

    public static string GetPetEmotionsPrefab(string story, string? colorSkin, string? petEmotionName) =>
        $"{story}/Characters/{StoryConsts.PET_NAME}/emotions {colorSkin}/{petEmotionName}{PREFAB_SUFFIX}";

    public static string GetEmotionsPrefab(string story, string? characterName, string? emotionName) =>
        $"{story}/Characters/{characterName}/emotions/{emotionName}{PREFAB_SUFFIX}";

    /// <summary>
    /// Music, food and pictures get no suffix; the name is used as given.
    /// </summary>
    public static string GetMusic(string story, string? musicName) => $"{story}/Music/{musicName}";

    public static string GetFoodSprite(string story, string? foodName) => $"{story}/Food/{foodName}";

    public static string GetMiniGamePrefab(string story, string? miniGameName) =>
        $"{story}/MiniGames/{miniGameName}{PREFAB_SUFFIX}";

    public static string GetPicture(string story, string? picName) => $"{story}/Pictures/{picName}";

    /// <summary>The sheet that holds every characteristic's icon.</summary>
    public static string GetSpecificationsPsb(string story) => $"{story}/Specifications/";

    /// <summary>
    /// The icon's name stands in brackets after the sheet's key: "abc/Specifications/[power]".
    /// </summary>
    public static string GetCharacteristics(string story, string? characteristicsName) =>
        $"{GetSpecificationsPsb(story)}[{characteristicsName}]";

    public static string GetCover(string story, string? coverName) => $"{story}/Covers/{coverName}{ATLAS_SUFFIX}";
}
