/*
 * Reports how signing in, linked accounts and the session fare.
 */
namespace Api;

public sealed record AuthErrorSignal
{
    public AuthErrorSignal(string? reasonKey) => ReasonKey = reasonKey;

    /// <summary>
    /// Leaves ReasonKey null, so a reader has to look at IsBanned before it uses the key.
    /// </summary>
    public AuthErrorSignal(bool isBanned) => IsBanned = isBanned;

    public string? ReasonKey { get; }

    public bool IsBanned { get; }
}

public sealed record AuthSuccessSignal;

public sealed record UnlinkGoogleAccountErrorSignal;

public sealed record SessionErrorSignal(string ReasonKey);

public sealed record AuthTypeSignal(AuthType AuthType);

public sealed record AuthTypesChangedSignal;
