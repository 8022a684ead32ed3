/*
 * Defines the calls that add or remove a sign-in identity, all answered with EmptyResult. Record
 * and parameter names are the wire format: LinkGoogleAccountRequest posts to
 * Client/LinkGoogleAccount, so a rename changes the protocol. Optional values left null are
 * omitted from the JSON.
 */
namespace Quillmere.Platform;

/// <summary>Adds a way of reaching the signed-in account.</summary>
public abstract record LinkRequest : IBackendRequest<EmptyResult>
{
    /// <summary>Takes the identity away from another account that holds it.</summary>
    public bool? ForceLink { get; init; }
}

public sealed record LinkAndroidDeviceIDRequest(string AndroidDeviceId, string? OS = null, string? AndroidDevice = null)
    : LinkRequest;

public sealed record LinkIOSDeviceIDRequest(string DeviceId, string? OS = null, string? DeviceModel = null) : LinkRequest;

public sealed record LinkGoogleAccountRequest(string? ServerAuthCode = null) : LinkRequest;

/// <summary>
/// The player's id is called GameCenterId here but PlayerId in LoginWithGameCenterRequest.
/// </summary>
public sealed record LinkGameCenterAccountRequest(
    string? GameCenterId = null,
    string? PublicKeyUrl = null,
    string? Salt = null,
    string? Signature = null,
    string? Timestamp = null) : LinkRequest;

public sealed record UnlinkAndroidDeviceIDRequest(string AndroidDeviceId) : IBackendRequest<EmptyResult>;

public sealed record UnlinkIOSDeviceIDRequest(string DeviceId) : IBackendRequest<EmptyResult>;

public sealed record UnlinkGoogleAccountRequest : IBackendRequest<EmptyResult>;
