using System.Text.Json.Serialization;

namespace Quillmere.Platform;

/// <summary>The error codes that the game or the local server knows; a backend may send others.</summary>
public enum BackendErrorCode
{
    /// <summary>The answer was not in the wire format, or the server broke down.</summary>
    Unknown = 1,

    /// <summary>No answer came: the connection was refused, dropped or timed out.</summary>
    ConnectionError = 2,

    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    CouponCodeNotFound = 1016,
    NotAuthenticated = 1074,
}

/// <summary>Why a backend call failed; also the body of a refusal on the wire.</summary>
public sealed record PlayFabError(
    [property: JsonPropertyName("errorCode"), JsonPropertyOrder(3)] BackendErrorCode Code,
    [property: JsonPropertyName("errorMessage"), JsonPropertyOrder(4)] string Message)
{
    [JsonPropertyName("code")]
    public int HttpCode { get; init; }

    [JsonPropertyName("status")]
    public string Status { get; init; } = "";

    [JsonPropertyName("error")]
    public string Name { get; init; } = Code.ToString();

    [JsonIgnore]
    public bool IsBanned => Code == BackendErrorCode.AccountBanned;

    [JsonIgnore]
    public string Report => $"{Name} ({(int)Code}): {Message}";

    public override string ToString() => Report;
}
