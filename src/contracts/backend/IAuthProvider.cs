namespace Api;

/// <summary>One way of reaching the player's backend account.</summary>
public interface IAuthProvider
{
    AuthType AuthType { get; }

    /// <summary>The highest is tried first.</summary>
    int Priority { get; }

    bool Available { get; }

    bool IsLinkOnStartup { get; }

    /// <summary>Whether the provider has a sign-in of its own that must come first.</summary>
    bool NeedLogin { get; }

    bool IsLoggedIn { get; }

    /// <summary>Signed in to or linked during this run; it is not read from the backend.</summary>
    bool IsLinked { get; }

    bool IsNewlyCreated { get; }

    Task<bool> Login();

    Task<bool> AuthWith(bool createAccount);

    Task<bool> Link();

    Task<bool> Unlink();
}
