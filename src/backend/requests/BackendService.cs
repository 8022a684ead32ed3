using System.Security.Cryptography;
using System.Text;
using Services.Utils;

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
    private bool _isStarted;
    private string? _userDataUp;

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

    /// <summary>
    /// What begins the mark of each of this device's uploads, so that the merge can tell them from another device's. It is
    /// drawn from the device id, which it must not give away: that id signs the player in.
    /// </summary>
    public string WriterMark =>
        field ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"writer:{App.DeviceId}")))[..16];

    /// <summary>The cloud's user data could not be read at start-up, so this run leaves it as it is.</summary>
    public bool IsCloudUserDataUnreadable { get; set; }

    /// <summary>Another device holds the account now, so nothing more of this run reaches the backend.</summary>
    public bool IsSessionLost { get; set; }

    /// <summary>A write has failed since the backend was last reached, so marked stories may be waiting for it.</summary>
    public bool HasFailedWrite { get; set; }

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

        // A write that waits takes the user data as it is when it goes out, so it carries this save too.
        if (!_query.IsSaveUserDataPending)
            new SaveUserDataCmd().Execute();
    }

    public async Task<bool> SaveUserDataAsync()
    {
        _saveService.FlushLocal(false);
        return (await new SaveUserDataCmd().ExecuteAsync()).IsSuccess;
    }

    /// <summary>
    /// The user data as a write sends it, under that write's mark and naming the uploads that it holds. The save keeps it
    /// until the answer comes, since the backend may take it and the answer be lost.
    /// </summary>
    public string UserDataToSend(string mark)
    {
        // The record keeps the mark of the copy it was last in step with until the backend has taken this one.
        var local = _saveService.UserData;
        var (synced, writes) = (local.WrittenBy, local.IncludedWrites);
        (local.WrittenBy, local.IncludedWrites) = (mark, CloudMerge.IncludedWrites([.. writes, synced], mark));
        string sent;
        try
        {
            sent = local.GetSerializedString(false);
        }
        finally
        {
            (local.WrittenBy, local.IncludedWrites) = (synced, writes);
        }
        _saveService.AddSentUserData(local.DeserializeFromString(sent));
        return sent;
    }

    /// <summary>With the merge done, sends what earlier runs left marked, and from now on what a quit leaves.</summary>
    public void OnStartupComplete()
    {
        _isStarted = true;
        if (_saveService.IsTakenOver)
            SendAllProgress();
        SendMarkedStories();
        UpdateRunner.Quitting += OnQuit;
    }

    public void OnWriteSucceeded(string? userData, string mark)
    {
        if (userData is not null)
        {
            var sent = _saveService.UserData.DeserializeFromString(userData);
            (_userDataUp, _saveService.UserData.WrittenBy, _saveService.UserData.IncludedWrites) = (userData, mark, sent.IncludedWrites);
            _saveService.SyncedUserData = sent;
            _saveService.ClearSentUserData();
        }
        if (!HasFailedWrite || !_isStarted)
            return;

        HasFailedWrite = false;
        SendMarkedStories();
    }

    /// <summary>
    /// Sends all of this device's progress to the account that it has just moved to, which holds none of it yet: every
    /// story, the achievements and the codes used. The user data goes with each of these writes.
    /// </summary>
    public void SendAllProgress()
    {
        foreach (var story in BackendDependencies.StoriesService.GetAllStoryNames().Where(_saveService.HaveStoryData))
            _saveService.SetDirtyStory(story, true);
        new SaveAchievementsDataCmd().Execute();
        if (_saveService.UsedPromoCodes.Union(_usedGlobalPromoCodes).FirstOrDefault() is { } code)
            new SaveUsedPromocodesCmd(code).Execute();
        SendMarkedStories();
    }

    public IEnumerable<string> GetPendingCommandNames() => _query.GetPendingCommandNames();

    public string? GetCurrentCommandName() => _query.GetCurrentCommandName();

    /// <summary>Uploads every story changed since its last upload, unless it is on its way already.</summary>
    private void SendMarkedStories()
    {
        if (IsSessionLost)
            return;

        foreach (var story in _saveService.GetAllDirtyStories().ToList())
        {
            var isOnItsWay = _query.IsWaiting(command => command is SaveStoryDataCmd upload && upload.StoryName == story);
            if (_saveService.HaveStoryData(story) && !isOnItsWay)
                new SaveStoryDataCmd(story).Execute();
        }
    }

    private void OnQuit()
    {
        SendMarkedStories();
        if (!IsSessionLost && !_query.IsSaveUserDataPending && IsUserDataChangedSinceUpload())
            SaveUserData();
        App.HoldQuitWhile(() => !IsSessionLost && _query.IsSendingWrites);
    }

    private bool IsUserDataChangedSinceUpload() =>
        IsCloudUserDataUnreadable is false
        && (_userDataUp is null || !_saveService.UserData.DeserializeFromString(_userDataUp).Equals(_saveService.UserData));
}
