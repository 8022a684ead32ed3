namespace Api;

/// <summary>Pause and resume. A signed-in game counts as active again only once its session has been checked.</summary>
public interface ISuspendService : IService
{
    event Action<bool>? OnApplicationChangeFocus;

    bool IsPaused { get; }

    Task WaitForApplicationActive();
}
