/*
 * Creates a new command on each call, and the preload command takes its story model and load
 * seconds from the caller.
 */
namespace Services.Stories;

/// <summary>Hands out the catalogue's commands.</summary>
public sealed class StoriesCommandsFactory : IStoriesCommandsFactory
{
    public IProgressCommand GetApplyStorySavesCmd() => new ApplyStorySavesCmd();

    public IPreloadStoryCommand GetPreloadStoryCmd(IStoryModel model, float fakeLoadSeconds) =>
        new PreloadStoryCmd(model, fakeLoadSeconds);
}
