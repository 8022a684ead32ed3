/*
 * Holds one LocalSaveData in memory, answers the game's reads from it, and brings changes to disk
 * through SaveFiles. A change goes into memory at once and usually raises the dirty flag; the
 * frame update, a forced flush or quitting then turns the flag into a single write. Init has to
 * run before anything reaches the disk, because it reads the stored record first and only then
 * allows writes and registers the update. A failed write leaves the flag up, so later frames try
 * again after a wait.
 */
using Services.Extensions;
using Services.Utils;

namespace Services.Save;

/// <summary>Keeps the saved game in memory, and writes it at most once a frame while it has changes.</summary>
public sealed partial class SaveService : ISaveService
{
    private const double SecondsBetweenRetries = 1;
    /// <summary>
    /// This code and the next are compared with the HResult of an IOException in TellOfFailure, to
    /// choose the message about a full disk.
    /// </summary>
    private const int NoSpace = 28;
    private const int OverQuota = 122;

    // Writes go out one at a time, so more copies than this are only kept while the backend cannot be reached.
    private const int KeptSentUserData = 8;

    private readonly IFileService _fileService;
    private readonly ILogService _logService;
    private readonly ISignalBus _signalBus;
    private readonly SaveFiles _files;
    private LocalSaveData _data = new();
    private bool _isDirty;
    /// <summary>
    /// Set once by Init; until then FlushLocal writes nothing, even when forced.
    /// </summary>
    private bool _isRead;
    private bool _hasToldOfFailure;
    /// <summary>
    /// The Clock.RealTime before which an unforced flush holds back; 0 after a successful write, so
    /// nothing waits.
    /// </summary>
    private double _nextRetry;

    public SaveService(IFileService fileService, ILogService logService, IUserIdProvider userIdProvider, ISignalBus signalBus)
    {
        (_fileService, _logService, _signalBus) = (fileService, logService, signalBus);
        _files = new SaveFiles(fileService, logService, userIdProvider);
        // The setters of UserData reach this service, the log and the signal bus through
        // SaveDependencies, so it is filled before a record is loaded or changed.
        SaveDependencies.Init(this, logService, signalBus);
    }

    public IUserData UserData => _data.UserData;

    public bool IsTakenOver => _files.IsTakenOver;

    public void Init()
    {
        if (_files.Read() is { } stored)
        {
            _data = stored;
            _logService.Debug("Local save read success");
            LogDailyState();
        }

        // Every story goes up to the account that has taken the save over, which holds none of them yet.
        if (_files.IsTakenOver)
            _data.Stories.Keys.ToList().ForEach(story => SetDirtyStory(story, true));

        // A second Init reads the files again but must not register the handlers twice, or each
        // frame would flush twice.
        if (_isRead)
            return;
        _isRead = true;
        UpdateRunner.Register(OnUpdate);
        UpdateRunner.Quitting += OnQuit;
        // Stores what was marked up to here, such as the stories of a save taken over. It needs
        // _isRead set first, or it would do nothing.
        FlushLocal(false);
    }

    public void SetupDefaultUserData(IUserData defaultUserData) => _data.UserData = (defaultUserData as UserData)!;

    public void Invalidate() => _isDirty = true;

    /// <summary>
    /// Returns true when no change is left unsaved. Force writes even without a change and ignores
    /// the retry wait; before Init it only raises the flag and returns false.
    /// </summary>
    public bool FlushLocal(bool force)
    {
        _isDirty |= force;

        // Before the file has been read, a write would replace the player's save with the defaults.
        if (_isDirty && _isRead && (force || Clock.RealTime >= _nextRetry))
            Write();
        return !_isDirty;
    }

    public void ClearSave()
    {
        _files.Delete();
        _logService.Debug("local saves cleared");
        ClearTestingTools();
    }

    public void SetUserData(IUserData userData, bool keepTimers)
    {
        // The old record is held before the swap, since InjectTimersFrom copies its three timers
        // into the new one.
        var previous = _data.UserData;
        _data.UserData = (userData as UserData)!;
        if (keepTimers)
            userData.InjectTimersFrom(previous);
        _logService.Debug("User Data set from server success");
        LogDailyState();
    }

    public IUserData? SyncedUserData
    {
        get => _data.syncedUserData;
        set
        {
            _data.syncedUserData = value as UserData;
            Invalidate();
        }
    }

    public IReadOnlyList<IUserData> SentUserData => _data.sentUserData ?? [];

    public void AddSentUserData(IUserData sent)
    {
        var copies = _data.sentUserData ??= [];
        copies.Add((sent as UserData)!);
        // New copies go to the end, so index 0 is the oldest: adding a ninth drops it and leaves
        // eight.
        if (copies.Count > KeptSentUserData)
            copies.RemoveAt(0);
        FlushLocal(true);
    }

    public void ClearSentUserData()
    {
        if (_data.sentUserData is null)
            return;
        _data.sentUserData = null;
        Invalidate();
    }

    /// <summary>
    /// False means the transaction was already recorded, which lets the caller tell a repeat from a
    /// new purchase. A new one is only marked here, and goes out with the next flush.
    /// </summary>
    public bool AddCreditedPurchase(string transactionId)
    {
        var isNew = (_data.creditedPurchases ??= []).Add(transactionId);
        _isDirty |= isNew;
        return isNew;
    }

    public IReadOnlyCollection<string> UsedPromoCodes => _data.usedPromoCodes ?? [];

    public void AddUsedPromoCode(string code) => _isDirty |= (_data.usedPromoCodes ??= []).Add(code);

    public IReadOnlyList<PendingPromoCode> PendingPromoCodes => _data.pendingPromoCodes?.codes ?? [];

    public void AddPendingPromoCode(PendingPromoCode pending)
    {
        // An earlier entry with the same code goes first, so the code is listed once with its
        // latest data. This may set the container to null, which is why it is created again
        // afterwards.
        RemovePendingPromoCode(pending.code);
        (_data.pendingPromoCodes ??= new()).codes.Add(pending);
        FlushLocal(true);
    }

    public void RemovePendingPromoCode(string code)
    {
        if (_data.pendingPromoCodes is not { } pendings || pendings.codes.RemoveAll(pending => pending.code == code) == 0)
            return;
        // The last removal puts the container back to null, the same state as when no code was
        // ever pending.
        if (pendings.codes.Count == 0)
            _data.pendingPromoCodes = null;
        _isDirty = true;
    }

    public bool HaveStoryData(string storyName) => _data.Stories.ContainsKey(storyName);

    /// <summary>
    /// Looks the name up without a check of its own; HaveStoryData tells whether it is there.
    /// </summary>
    public StoryData GetStoryData(string storyName) => _data.Stories[storyName];

    public void SetStoryData(string storyName, StoryData storyData, bool flush)
    {
        _data.Stories[storyName] = storyData;
        MarkOrFlush(flush);
    }

    public IReadOnlyList<string> GetAllDirtyStories() => _data.dirtyStories;

    /// <summary>
    /// The list reports whether it changed, so marking a story twice causes no write, and an
    /// earlier unsaved change keeps its flag.
    /// </summary>
    public void SetDirtyStory(string storyName, bool value) =>
        _isDirty |= value ? _data.dirtyStories.AddIfNew(storyName) : _data.dirtyStories.Remove(storyName);

    public void ClearDirtyStories()
    {
        _data.dirtyStories.Clear();
        FlushLocal(true);
    }

    public void SetAllAchievementsData(string data)
    {
        _data.Achievements = RecordJson.Read<DictionaryAchievements>(data);
        Invalidate();
    }

    public bool HasAchievementData(string configID) => _data.Achievements.ContainsKey(configID);

    public AchievementData GetAchievementData(string configId) => _data.Achievements[configId];

    public void SetAchievementData(string configID, AchievementData data, bool flush)
    {
        _data.Achievements[configID] = data;
        MarkOrFlush(flush);
    }

    public string GetAllAchievementsDataSerialized() => RecordJson.Write(_data.Achievements);

    private void MarkOrFlush(bool flush)
    {
        if (flush)
            FlushLocal(true);
        else
            Invalidate();
    }

    private void Write()
    {
        // The counter also rises when the write fails: the copy on the backend must then win over the stale file.
        _data.UserData.saveCounter++;
        // Set before the attempt: a write that fails at 10.0 holds unforced flushes back until
        // 11.0, while success resets it to 0 below.
        _nextRetry = Clock.RealTime + SecondsBetweenRetries;
        if (!_files.Write(_data, out var failure))
        {
            TellOfFailure(failure);
            return;
        }

        (_isDirty, _nextRetry) = (false, 0);
        // Reached only once the save itself is stored. The check is false in a release build, and
        // when the current story already has a snapshot at this position.
        if (CanSaveLocalToTastingFolder())
            SaveSnapshotOfCurrentStory();
        _logService.Debug("Flushed local save");
    }

    // Once a run: the writes go on being tried, and a player who has been told needs no second window.
    private void TellOfFailure(Exception? failure)
    {
        if (_hasToldOfFailure)
            return;
        _hasToldOfFailure = true;
        _logService.Warning(
            $"The save cannot be written to {App.DataFolder}; the player is told, and it is tried again each second");
        // The text follows the kind of exception; an unknown cause, where failure is null, falls
        // through to the last case.
        _signalBus.Fire(new LocalSaveFailedSignal(failure switch
        {
            IOException { HResult: NoSpace or OverQuota } => "ui.save.failed.full",
            UnauthorizedAccessException => "ui.save.failed.denied",
            _ => "ui.save.failed.other",
        }));
    }

    private void OnUpdate() => FlushLocal(false);

    /// <summary>
    /// Forcing skips the retry wait for a last attempt, but without unsaved changes nothing is
    /// written.
    /// </summary>
    private void OnQuit() => FlushLocal(force: _isDirty);

    private void LogDailyState() =>
        _logService.Debug($"days along: {_data.UserData?.DaysAlong}, lastCollect: {_data.UserData?.LastDailyCollectTime}");
}
