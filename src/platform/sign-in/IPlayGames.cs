namespace Quillmere.Platform;

/// <summary>What the game asks of a Play Games sign-in.</summary>
public sealed record PlayGamesConfiguration(string OAuthScope, bool RequestServerAuthCode, bool ForceRefresh, bool RequestEmail);

/// <summary>Sign-in to Google Play Games. Callbacks come on the main thread.</summary>
public interface IPlayGames
{
    bool DebugLogEnabled { get; set; }

    bool IsAuthenticated { get; }

    /// <summary>The code with which the backend can tell who signed in; none before a sign-in.</summary>
    string? ServerAuthCode { get; }

    void Initialize(PlayGamesConfiguration configuration);

    /// <summary>Makes this the platform's social sign-in.</summary>
    void Activate();

    /// <param name="onAnswer">Gets whether it worked, and a text for the log.</param>
    void Authenticate(bool silent, Action<bool, string> onAnswer);

    /// <param name="onCode">Gets none when no code can be had.</param>
    void GetAnotherServerAuthCode(bool reAuthenticateIfNeeded, Action<string?> onCode);

    void SignOut();
}
