/*
 * Defines the calls about a single player's data, profile and push registration, with their
 * answers. WireFormat derives each path from the request's name. Null properties are left out of
 * the JSON, but null dictionary values are written, which is how UpdateUserDataRequest can ask for
 * a removal.
 */
namespace Quillmere.Platform;

/// <summary>Reads the player's entries; without <paramref name="Keys"/>, all of them.</summary>
public sealed record GetUserDataRequest(string? PlayFabId = null, IReadOnlyList<string>? Keys = null)
    : IBackendRequest<GetUserDataResult>;

/// <summary>
/// The default values make the fields optional on the wire; a missing one without a default would
/// make the whole answer unreadable.
/// </summary>
public sealed record GetUserDataResult(IReadOnlyDictionary<string, UserDataRecord>? Data = null, long DataVersion = 0);

public sealed record UserDataRecord(string? Value = null, DateTime LastUpdated = default);

/// <summary>Writes the player's entries; a null value removes its key.</summary>
public sealed record UpdateUserDataRequest(IReadOnlyDictionary<string, string?> Data) : IBackendRequest<UpdateUserDataResult>;

public sealed record UpdateUserDataResult(long DataVersion = 0);

public sealed record GetPlayerProfileRequest(string? PlayFabId = null, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<GetPlayerProfileResult>;

public sealed record ProfileConstraints(bool ShowLocations = false);

/// <summary>
/// Profile, locations and country code can each be null, so check every level.
/// </summary>
public sealed record GetPlayerProfileResult(PlayerProfile? PlayerProfile = null);

public sealed record PlayerProfile(IReadOnlyList<PlayerLocation>? Locations = null);

public sealed record PlayerLocation(string? CountryCode = null);

public sealed record AndroidDevicePushNotificationRegistrationRequest(
    string DeviceToken, bool? SendPushNotificationConfirmation = null, string? ConfirmationMessage = null)
    : IBackendRequest<EmptyResult>;
