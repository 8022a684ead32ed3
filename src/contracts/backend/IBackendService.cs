namespace Api;

/// <summary>The session with the backend, and what the backend has said about the player and the game.</summary>
public interface IBackendService : IService
{
    IBackendSocial Social { get; }

    IBackendAuth Auth { get; }

    string UserId { get; }

    bool IsLoggedIn { get; }

    bool IsSessionInited { get; }

    bool IsAdsAvailable { get; }

    IReadOnlyDictionary<string, GlobalPromoCode> GlobalPromoCodes { get; }

    IEnumerable<string> UsedGlobalPromoCodes { get; }

    int BonusApples { get; }

    int BonusPages { get; }

    void AddUsedGlobalPromoCode(string code);

    void SetBonuses(int bonusApples, int bonusPages);

    /// <summary>Flushes the local save, and queues an upload unless a request is already waiting.</summary>
    void SaveUserData();

    /// <summary>Flushes the local save, always uploads, and answers whether that worked.</summary>
    Task<bool> SaveUserDataAsync();

    IEnumerable<string> GetPendingCommandNames();

    string? GetCurrentCommandName();
}
