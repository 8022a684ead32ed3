namespace Quillmere.Platform;

public enum ConsentStatus
{
    Unknown = 0,
    Required = 1,
    NotRequired = 2,
    Obtained = 3,
}

public enum ConsentError
{
    Internal,
    Network,
}

public sealed record ConsentParameters(string AppKey, bool IsUnderAgeToConsent, string Sdk, string SdkVersion);

/// <summary>Asks the player's consent, where that is needed. It may raise its events on any thread.</summary>
public interface IConsentManager
{
    event Action? OnConsentInfoUpdateSucceeded;

    event Action<ConsentError>? OnConsentInfoUpdateFailed;

    ConsentStatus ConsentStatus { get; }

    void RequestConsentInfoUpdate(ConsentParameters parameters);

    void LoadAndShowConsentFormIfRequired();
}
