using Services;

namespace Quillmere.MainMenu;

/// <summary>The stories as the menu sees them.</summary>
public static class Catalogue
{
    public static IUserData User => ServicesProvider.Get<ISaveService>().UserData;

    public static IEnumerable<IStoryModel> Stories =>
        ServicesProvider.Get<IStoriesService>().GetAllStoryNames().Where(name => !string.IsNullOrEmpty(name)).Select(Story);

    /// <summary>The story read last. For a new player, or if that story has been withdrawn, the first book.</summary>
    public static IStoryModel CurrentStory =>
        Stories.FirstOrDefault(story => story.StoryName == User.CurrentStoryName) ?? Stories.First();

    public static IStoryModel? Find(string? storyName) => ServicesProvider.Get<IStoriesService>().GetStoryByName(storyName);

    public static IStoryModel Story(string storyName) =>
        Find(storyName) ?? throw new KeyNotFoundException($"There is no story named \"{storyName}\".");

    public static IProgressCommand ParseTextsCmd(IStoryModel story) => ServicesProvider.Get<ILocalizationCommandsFactory>()
        .GetParseLocalizationCmd(story.StoryNameDev, story.StoryLocalizationRaw, false);
}
