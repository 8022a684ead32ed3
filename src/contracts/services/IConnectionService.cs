namespace Api;

/// <summary>The internet check. Callers that arrive while one is running share it.</summary>
public interface IConnectionService : IService
{
    /// <summary>Ends only once the internet works.</summary>
    Task WaitForInternetAsync(bool instantShowProgress, int minProcessingTimeMs);

    /// <summary>False when the player closed the no-internet window.</summary>
    Task<bool> CheckInternetAsync(bool instantShowProgress, int minProcessingTimeMs);
}
