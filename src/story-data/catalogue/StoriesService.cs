/*
 * Builds one StoryModel for each available configuration and looks the models up by story name.
 * The constructor publishes the services first, Init then creates the models that depend on them,
 * and ReadSaves comes last, since it only reaches models that Init has added.
 */
namespace Services.Stories;

/// <summary>The catalogue: a model of every available story, in the library's order.</summary>
public sealed class StoriesService : IStoriesService
{
    /// <summary>
    /// Keeps the order of insertion. A name that is set again gets the new model but stays in its
    /// first place.
    /// </summary>
    private readonly OrderedDictionary<string, StoryModel> _storiesByName = [];

    public StoriesService(
        ISignalBus signalBus,
        ISaveService saveService,
        IAddressableService addressableService,
        IAddressableCommandsFactory addressableCommands,
        ILocalizationService localizationService,
        ILocalizationCommandsFactory localizationCommands) =>
        StoriesDependencies.Init(
            this, signalBus, saveService, addressableService, addressableCommands, localizationService, localizationCommands);

    public void Init(IEnumerable<IStoryConfig> stories)
    {
        foreach (var config in stories.Where(config => config.IsAvailable))
            _storiesByName[config.StoryName] = new StoryModel(config);
    }

    /// <summary>
    /// A null name and an unknown one both give null.
    /// </summary>
    public IStoryModel? GetStoryByName(string? storyName) =>
        storyName is null ? null : _storiesByName.GetValueOrDefault(storyName);

    public List<string> GetAllStoryNames() => [.. _storiesByName.Keys];

    public void ReadSaves()
    {
        foreach (var story in _storiesByName.Values)
            story.ReadSaveOrInitDefault();
    }
}
