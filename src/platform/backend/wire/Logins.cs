namespace Quillmere.Platform;

/// <summary>What all logins share; they are the only calls that need no ticket.</summary>
public abstract record LoginRequest : IBackendRequest<LoginResult>
{
    /// <summary>Left out, it is filled in by the client from its own setting.</summary>
    public string? TitleId { get; init; }

    public bool? CreateAccount { get; init; }
}

public sealed record LoginWithAndroidDeviceIDRequest(string AndroidDeviceId, string? OS = null, string? AndroidDevice = null)
    : LoginRequest;

public sealed record LoginWithIOSDeviceIDRequest(string DeviceId, string? OS = null, string? DeviceModel = null) : LoginRequest;

public sealed record LoginWithGoogleAccountRequest(string? ServerAuthCode = null) : LoginRequest;

public sealed record LoginWithGameCenterRequest(
    string? PlayerId = null, string? PublicKeyUrl = null, string? Salt = null, string? Signature = null, string? Timestamp = null)
    : LoginRequest;

public sealed record LoginResult(string PlayFabId, string SessionTicket, bool NewlyCreated = false)
{
    // A record prints all its members, and the ticket must never reach a log.
    public override string ToString() => $"{nameof(LoginResult)} {PlayFabId}";
}
