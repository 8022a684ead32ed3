using Services.Commands;

namespace Services.Stories;

/// <summary>Gives every story its saved state, once the local save and the backend's have been merged.</summary>
public sealed class ApplyStorySavesCmd : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        StoriesDependencies.StoriesService.ReadSaves();
        NotifySuccess();
    }
}
