/*
 * Turns script names into content keys with StoryResourcesAddresses and passes them to the
 * addressable service. Each method only picks the key and the kind of request, and keeps no record
 * of what it handed out. Most return a promise; GetCharCloth returns its object directly.
 */
using Keys = Services.Stories.StoryResourcesAddresses;

namespace Services.Stories;

/// <summary>Asks the content service for a story's assets by their script names. Whoever asks releases them.</summary>
public sealed class StoryResourceProvider(IStoryModel model) : IStoryResourcesProvider
{
    public const string PREFAB_SUFFIX = Keys.PREFAB_SUFFIX;
    public const string ATLAS_SUFFIX = Keys.ATLAS_SUFFIX;

    /// <summary>
    /// Read once, while the StoryModel is still in its constructor, so the model must have its
    /// configuration by then.
    /// </summary>
    private readonly string _storyNameDev = model.StoryNameDev;

    /// <summary>
    /// Fetched from StoriesDependencies on each request and not kept in this object.
    /// </summary>
    private static IAddressableService Content => StoriesDependencies.AddressableService;

    public Promise<SceneObject> GetCharacter(SceneObject parent) =>
        Content.Instantiate(Keys.GetCharacters(_storyNameDev), parent);

    /// <summary>
    /// The pet's key has the same form as a piece of clothing, with the pet's fixed name as the
    /// character.
    /// </summary>
    public Promise<SceneObject> GetPet(string petName, SceneObject parent) =>
        Content.Instantiate(Keys.GetPets(_storyNameDev, petName), parent);

    /// <summary>
    /// The shared backgrounds need no separate call here, since the key builder moves them to the
    /// common root.
    /// </summary>
    public Promise<SceneObject> GetBackground(string backgroundName, SceneObject parent) =>
        Content.LoadAndInstantiateAsset(Keys.GetBackground(_storyNameDev, backgroundName), parent);

    public Promise<AudioClip> GetMusic(string musicName) => Content.LoadAsset<AudioClip>(Keys.GetMusic(_storyNameDev, musicName));

    public Promise<Sprite> GetFoodSprite(string foodName) =>
        Content.LoadAsset<Sprite>(Keys.GetFoodSprite(_storyNameDev, foodName));

    public Promise<SceneObject> InstantiateMiniGame(string miniGameName, SceneObject parent) =>
        Content.LoadAndInstantiateAsset(Keys.GetMiniGamePrefab(_storyNameDev, miniGameName), parent);

    public Promise<SceneObject> GetCharacterCloth(string characterName, string clothName, SceneObject parent) =>
        Content.Instantiate(Keys.GetCharacterCloth(_storyNameDev, characterName, clothName), parent);

    /// <summary>
    /// Uses the same key as GetCharacterCloth but gives the result at once and not as a promise, so
    /// the caller must handle null.
    /// </summary>
    public SceneObject? GetCharCloth(string characterName, string clothName, SceneObject parent) =>
        Content.InstantiateAsset(Keys.GetCharacterCloth(_storyNameDev, characterName, clothName), parent);

    /// <summary>
    /// The hero's expressions depend on the skin, which is part of the folder name.
    /// GetEmotionsPrefab, for other characters, has a folder without a skin.
    /// </summary>
    public Promise<SceneObject> GetMainCharacterEmotionsPrefab(string colorSkin, string emotionName, SceneObject parent) =>
        Content.Instantiate(Keys.GetMainCharacterEmotionsPrefab(_storyNameDev, colorSkin, emotionName), parent);

    public Promise<SceneObject> GetEmotionsPrefab(string characterName, string emotionName, SceneObject parent) =>
        Content.Instantiate(Keys.GetEmotionsPrefab(_storyNameDev, characterName, emotionName), parent);

    public Promise<SceneObject> GetPetEmotionsPrefab(string colorSkin, string petEmotionName, SceneObject parent) =>
        Content.Instantiate(Keys.GetPetEmotionsPrefab(_storyNameDev, colorSkin, petEmotionName), parent);

    public Promise<Sprite> GetPicture(string picName) => Content.LoadAsset<Sprite>(Keys.GetPicture(_storyNameDev, picName));

    /// <summary>
    /// The key names one icon inside the story's sheet, not a file of its own.
    /// </summary>
    public Promise<Sprite> GetCharacteristics(string characteristicsName) =>
        Content.LoadAsset<Sprite>(Keys.GetCharacteristics(_storyNameDev, characteristicsName));
}
