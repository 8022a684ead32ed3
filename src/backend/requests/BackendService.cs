using System.Security.Cryptography;

namespace Services.Backend;

/// <summary>This run's session with the backend: what it has learned there, its session key and its request queue.</summary>
public sealed class BackendService : IBackendService
{
    private const int LargestSessionKey = 1_000_000_000;

    private readonly ISaveService _saveService;
    private readonly IUserIdProvider _userIdProvider;
    private readonly SaveCommandQuery _query = new();
    private readonly Dictionary<string, GlobalPromoCode> _globalPromoCodes = [];
    private readonly List<string> _usedGlobalPromoCodes = [];

    public BackendService(
        ISaveService saveService, ILogService logger, ISignalBus signalBus, IUserIdProvider userIdProvider,
        IStoriesService storiesService, IWindowsService windowsService, IEnumerable<IAuthProvider> authProviders)
    {
        (_saveService, _userIdProvider) = (saveService, userIdProvider);
        var auth = new BackendAuthController(authProviders);
        var social = new BackendSocialController();
        (Auth, Social) = (auth, social);
        BackendDependencies.Init(
            this, _query, saveService, logger, signalBus, userIdProvider, storiesService, windowsService, social, auth);
    }

    public IBackendSocial Social { get; }

    public IBackendAuth Auth { get; }

    public string UserId => _userIdProvider.UserId;

    public bool IsLoggedIn => Outside.Current.Backend.IsClientLoggedIn;

    public bool IsSessionInited { get; set; }

    public bool IsAdsAvailable { get; set; }

    public IReadOnlyDictionary<string, GlobalPromoCode> GlobalPromoCodes => _globalPromoCodes;

    public IEnumerable<string> UsedGlobalPromoCodes => _usedGlobalPromoCodes;

    public int BonusApples { get; set; }

    public int BonusPages { get; set; }

    /// <summary>Why the last request that failed did, which tells a lost connection from a refusal.</summary>
    public PlayFabError? LastRequestError { get; set; }

    /// <summary>The seconds that the last few requests took, from which a running one estimates its progress.</summary>
    public List<float> CommandDurations { get; } = [];

    // Not drawn from the game's shared generator: two devices with the same seed must not get the same key.
    public string SessionKey => field ??= RandomNumberGenerator.GetInt32(LargestSessionKey + 1).ToString("x8");

    public void SetGlobalPromoCodes(IEnumerable<GlobalPromoCode> codes)
    {
        foreach (var entry in codes)
        {
            if (entry.code is not null)
                _globalPromoCodes[entry.code] = entry;
        }
    }

    public void AddUsedGlobalPromoCode(string code) => _usedGlobalPromoCodes.AddIfNew(code);

    public void SetBonuses(int bonusApples, int bonusPages) => (BonusApples, BonusPages) = (bonusApples, bonusPages);

    public void SaveUserData()
    {
        _saveService.FlushLocal(false);
        if (!_query.IsSaveUserDataPending)
            new SaveUserDataCmd().Execute();
    }

    public async Task<bool> SaveUserDataAsync()
    {
        _saveService.FlushLocal(false);
        return (await new SaveUserDataCmd().ExecuteAsync()).IsSuccess;
    }

    public IEnumerable<string> GetPendingCommandNames() => _query.GetPendingCommandNames();

    public string? GetCurrentCommandName() => _query.GetCurrentCommandName();
}
