namespace Services.Backend;

/// <summary>A command that waits in the <see cref="SaveCommandQuery"/> for its turn to call the backend.</summary>
public interface IPlayfabRequestCommand : IProgressCommand
{
    bool IsSaveUserData { get; }

    void SendRequest();
}
