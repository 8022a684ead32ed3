namespace Services.Commands;

/// <summary>A command that tells how far it has come.</summary>
public abstract class AbstractProgressCommand : AbstractCommand, IProgressCommand
{
    public event Action<float>? OnProgress;

    protected void NotifyProgress(float progress) => OnProgress?.Invoke(Math.Clamp(progress, 0, 1));
}
