namespace Services.Backend;

/// <summary>A command that waits in the <see cref="SaveCommandQuery"/> for its turn to call the backend.</summary>
public interface IPlayfabRequestCommand : IProgressCommand
{
    /// <summary>Whether it sends the account-wide user data.</summary>
    bool IsSaveUserData { get; }

    /// <summary>Whether it changes the player's backend data.</summary>
    bool IsWrite { get; }

    void SendRequest();
}
