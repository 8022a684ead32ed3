namespace Api;

/// <summary>The catalogue of stories.</summary>
public interface IStoriesService : IService
{
    void Init(IEnumerable<IStoryConfig> stories);

    IStoryModel? GetStoryByName(string? storyName);

    List<string> GetAllStoryNames();

    void ReadSaves();
}

public interface IStoriesCommandsFactory : IService
{
    IProgressCommand GetApplyStorySavesCmd();

    IPreloadStoryCommand GetPreloadStoryCmd(IStoryModel model, float fakeLoadSeconds);
}

/// <summary>Downloads what a series needs, taking at least a given time.</summary>
public interface IPreloadStoryCommand : IProgressCommand
{
    void PauseFakeProgress();

    void ResumeFakeProgress();
}
