namespace Services.Save;

/// <summary>Hands out the save service's commands.</summary>
public sealed class SaveCommandsFactory : ISaveCommandsFactory
{
    public IProgressCommand GetReadLocalSaveCmd() => new ReadLocalSaveCmd();
}
