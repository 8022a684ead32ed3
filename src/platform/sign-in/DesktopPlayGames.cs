/*
 * Answers the Play Games calls with an account reported by DesktopAccount.SignIn. Activate has to
 * come before Authenticate, which throws otherwise, while Initialize matters only to whether an
 * auth code is given out. The account field is the whole sign-in state: Authenticate sets it,
 * SignOut clears it, and the properties follow it.
 */
namespace Quillmere.Platform;

/// <summary>Signs in without a screen. Its auth code is the account's id, which the local server takes on trust.</summary>
public sealed class DesktopPlayGames(string? accountSetting) : IPlayGames
{
    private PlayGamesConfiguration? _configuration;
    private bool _isActive;
    private string? _account;

    public bool DebugLogEnabled { get; set; }

    public bool IsAuthenticated => _account is not null;

    /// <summary>
    /// Null even while signed in, unless Initialize got a configuration that requests the code.
    /// </summary>
    public string? ServerAuthCode => _configuration is { RequestServerAuthCode: true } ? _account : null;

    public void Initialize(PlayGamesConfiguration configuration) => _configuration = configuration;

    public void Activate() => _isActive = true;

    public void Authenticate(bool silent, Action<bool, string> onAnswer)
    {
        if (!_isActive)
            throw new InvalidOperationException("Play Games must be activated before a sign-in.");

        DesktopAccount.SignIn(accountSetting, (account, outcome) =>
        {
            // Stored before the answer goes out, so the callback already sees the new state.
            _account = account;
            onAnswer(IsAuthenticated, outcome);
        });
    }

    public void GetAnotherServerAuthCode(bool reAuthenticateIfNeeded, Action<string?> onCode)
    {
        if (!IsAuthenticated && reAuthenticateIfNeeded)
            Authenticate(silent: false, (_, _) => onCode(ServerAuthCode));
        else
            onCode(ServerAuthCode);
    }

    public void SignOut() => _account = null;
}
