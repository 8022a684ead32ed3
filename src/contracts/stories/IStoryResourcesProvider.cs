/*
 * Turns the names used in scripts into a story's figures, pictures and sounds. Methods that take a
 * parent give scene objects; those without one give bare sprites or audio clips. IStoryModel
 * exposes it as ResourcesProvider.
 */
namespace Api;

/// <summary>A story's assets by their script names. Figures arrive at once; the rest settle later.</summary>
public interface IStoryResourcesProvider
{
    Promise<SceneObject> GetCharacter(SceneObject parent);

    Promise<SceneObject> GetPet(string petName, SceneObject parent);

    Promise<SceneObject> GetBackground(string backgroundName, SceneObject parent);

    Promise<AudioClip> GetMusic(string musicName);

    Promise<Sprite> GetFoodSprite(string foodName);

    Promise<SceneObject> InstantiateMiniGame(string miniGameName, SceneObject parent);

    Promise<SceneObject> GetCharacterCloth(string characterName, string clothName, SceneObject parent);

    /// <summary>
    /// Takes the same arguments as GetCharacterCloth but returns the object itself, with null in
    /// place of a failed promise, so the caller has to check the result.
    /// </summary>
    SceneObject? GetCharCloth(string characterName, string clothName, SceneObject parent);

    Promise<SceneObject> GetMainCharacterEmotionsPrefab(string colorSkin, string emotionName, SceneObject parent);

    Promise<SceneObject> GetEmotionsPrefab(string characterName, string emotionName, SceneObject parent);

    Promise<SceneObject> GetPetEmotionsPrefab(string colorSkin, string petEmotionName, SceneObject parent);

    Promise<Sprite> GetPicture(string picName);

    Promise<Sprite> GetCharacteristics(string characteristicsName);
}
