using Services;

namespace Quillmere.SceneKit;

/// <summary>Puts what a character wears, or a pet, under a story's characters object.</summary>
public sealed class LoadingCharacterSprites : Component
{
    public Vector2 size = new(0.975f);

    public Promise<SceneObject> GetPet(string namePet, IStoryResourcesProvider resources)
    {
        Owner.LocalScale = size;
        return resources.GetPet(namePet, Owner);
    }

    /// <summary>The worn layers in the order of the worn list, less any that cannot be made.</summary>
    /// <param name="storyName">Blank for the current story.</param>
    public List<SceneObject> GetClothInstances(string nameCharacter, string? storyName = null)
    {
        Owner.LocalScale = size;
        if (string.IsNullOrWhiteSpace(storyName))
            storyName = ServicesProvider.Get<ISaveService>().UserData.CurrentStoryName;
        var story = ServicesProvider.Get<IStoriesService>().GetStoryByName(storyName)
            ?? throw new ArgumentException($"There is no story \"{storyName}\".");

        var worn = story.DataProvider.GetClothesByCharacter(nameCharacter) ?? [];
        return [.. worn.Select(cloth => story.ResourcesProvider.GetCharCloth(nameCharacter, cloth, Owner)).OfType<SceneObject>()];
    }

    public List<SceneObject> GetInstancedClothes(string nameCharacter) => GetClothInstances(nameCharacter);

    /// <inheritdoc cref="GetClothInstances"/>
    public Promise<SceneObject[]> GetClothes(string nameCharacter, string? storyName = null) =>
        Promise.Resolved(GetClothInstances(nameCharacter, storyName).ToArray());
}
