namespace Api;

/// <summary>What the backend says about the state of the service.</summary>
public readonly record struct BackendStatus(bool IsMaintenance, bool IsAdsAvailable, int VersionMajor, int VersionMinor);
