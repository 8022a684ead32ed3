namespace Api;

/// <summary>The saved game in memory, and its guarded file on the device.</summary>
public interface ISaveService : IService
{
    IUserData UserData { get; }

    void Init();

    /// <summary>The save read was written under another account of this device, and the account just made has taken it over.</summary>
    bool IsTakenOver { get; }

    void SetupDefaultUserData(IUserData defaultUserData);

    /// <summary>Has the file written in the next frame.</summary>
    void Invalidate();

    /// <summary>Writes the file when dirty or forced. False when changes are left unwritten; they are tried again.</summary>
    bool FlushLocal(bool force);

    void ClearSave();

    void SetUserData(IUserData userData, bool keepTimers);

    /// <summary>The user data as the cloud held it when this device was last in step with it; null when not known.</summary>
    IUserData? SyncedUserData { get; set; }

    /// <summary>The user data as sent by the writes whose answers have not come, oldest first, each under its write's mark.</summary>
    IReadOnlyList<IUserData> SentUserData { get; }

    /// <summary>Notes a copy of the user data about to be sent, in place of the oldest beyond a few, and writes the file at once.</summary>
    void AddSentUserData(IUserData sent);

    void ClearSentUserData();

    /// <summary>Notes that a store transaction's goods are in the save. False when they already were.</summary>
    bool AddCreditedPurchase(string transactionId);

    /// <summary>The global promo codes whose gifts this save has had.</summary>
    IReadOnlyCollection<string> UsedPromoCodes { get; }

    void AddUsedPromoCode(string code);

    /// <summary>The codes sent to the backend whose answers have not been seen, oldest first.</summary>
    IReadOnlyList<PendingPromoCode> PendingPromoCodes { get; }

    /// <summary>Notes a code about to be sent, in place of an earlier note of it, and writes the file at once.</summary>
    void AddPendingPromoCode(PendingPromoCode pending);

    void RemovePendingPromoCode(string code);

    bool HaveStoryData(string storyName);

    StoryData GetStoryData(string storyName);

    void SetStoryData(string storyName, StoryData storyData, bool flush);

    /// <summary>The stories changed since their last upload.</summary>
    IReadOnlyList<string> GetAllDirtyStories();

    void SetDirtyStory(string storyName, bool value);

    void ClearDirtyStories();

    void SetAllAchievementsData(string data);

    bool HasAchievementData(string configID);

    AchievementData GetAchievementData(string configId);

    void SetAchievementData(string configID, AchievementData data, bool flush);

    string GetAllAchievementsDataSerialized();
}

public interface ISaveCommandsFactory : IService
{
    IProgressCommand GetReadLocalSaveCmd();
}
