using static Api.StoryConsts;

namespace Quillmere.SceneKit;

/// <summary>Stores what a character wears.</summary>
public static class Outfits
{
    /// <summary>The hero's body also sets her skin colour, which her expressions must match.</summary>
    public static void ChangeClothes(this IStoryDataProvider story, string characterName, IEnumerable<string> clothes)
    {
        List<string> worn = [.. clothes.Select(cloth => cloth.Trim(' '))];
        story.SetClothesByCharacter(characterName, worn);
        if (characterName == CHARACTER_NAME && worn.Find(cloth => cloth.Contains(BODY)) is { } body)
            story.SkinColor = body.Replace(BODY, "").Trim(' ');
    }
}
