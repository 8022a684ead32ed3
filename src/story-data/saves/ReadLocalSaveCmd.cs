using Services.Commands;

namespace Services.Save;

/// <summary>The start-up step that reads the save file. A save that cannot be read does not fail it.</summary>
public sealed class ReadLocalSaveCmd : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        SaveDependencies.SaveService.Init();
        NotifySuccess();
    }
}
