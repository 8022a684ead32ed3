using System.Globalization;

namespace Services.Backend;

/// <summary>
/// Merges the cloud's data into the local save: a copy that another device uploaded after this one's last upload wins,
/// and so does a higher save counter, unless this device has changed its own since, when the two are merged
/// (<see cref="CloudMerge"/>); achievements follow the user data, and each story its own upload.
/// A backend error fails it, since the next write would otherwise replace data that was never read.
/// </summary>
public sealed class GetAllUserDataCmd : AbstractPlayfabRequestCommand<GetUserDataResult>
{
    private bool _isCloudUserData;
    private bool _isMerged;
    private bool _isStoryTaken;

    protected override bool NeedCheckSession => false;

    private static List<string> StoryNames => BackendDependencies.StoriesService.GetAllStoryNames();

    protected override void SendRequestInternal() => Send(new GetUserDataRequest(BackendService.UserId,
    [
        DataConsts.USER_DATA, DataConsts.BONUS, DataConsts.ACHIEVEMENTS, DataConsts.USED_PROMOCODES, DataConsts.REWARD_TIMERS_OLD,
        .. StoryNames,
    ]));

    protected override void OnPlayfabRequestSuccessInternal(GetUserDataResult result)
    {
        if (result.Data is not { } data)
        {
            NotifyFail();
            return;
        }

        Read(data, DataConsts.BONUS, ReadBonus);
        Read(data, DataConsts.REWARD_TIMERS_OLD, ReadRewardTimersOld);
        Read(data, DataConsts.USED_PROMOCODES, ReadUsedPromoCodes);
        Read(data, DataConsts.USER_DATA, ReadUserData);
        var isUserDataTaken = _isCloudUserData || !data.ContainsKey(DataConsts.USER_DATA);
        if (isUserDataTaken)
            Read(data, DataConsts.ACHIEVEMENTS, ReadAchievements);
        else if (_isMerged)
            Read(data, DataConsts.ACHIEVEMENTS, MergeAchievements);
        ReadStoriesData(data);
        if (isUserDataTaken || _isMerged || _isStoryTaken)
            SaveService.FlushLocal(true);

        if (BackendService.IsCloudUserDataUnreadable)
            BackendDependencies.WindowsService.ShowAuthErrorAsync("ui.cloud.unreadable").HandleExceptionToLogger();
        NotifySuccess();
    }

    private static void Read(IReadOnlyDictionary<string, UserDataRecord> data, string key, Action<string> read)
    {
        if (data.TryGetValue(key, out var record))
            Optional(() => read(record?.Value ?? ""));
    }

    private static void ReadAchievements(string json) => SaveService.SetAllAchievementsData(json);

    private static void MergeAchievements(string json) =>
        SaveService.SetAllAchievementsData(CloudMerge.MergeAchievements(SaveService.GetAllAchievementsDataSerialized(), json));

    private static void ReadBonus(string text)
    {
        var (apples, pages) = RewardText.ParseBonus(text);
        BackendService.SetBonuses(apples, pages);
    }

    private static void ReadRewardTimersOld(string json)
    {
        try
        {
            var timers = RecordJson.Read<OldRewardTimers>(json);
            SaveService.UserData.AppleStartTimer = ToUnixSeconds(timers.Apples);
            SaveService.UserData.PagesStartTimer = ToUnixSeconds(timers.Pages);
            SaveService.UserData.DailyPageStartTimer = ToUnixSeconds(timers.Daily);
        }
        catch (Exception e)
        {
            Logger.Warning(e);
        }

        BackendDependencies.IsOldRewardsRemovalScheduled = true;
    }

    private static long ToUnixSeconds(string text) => (text == ""
        ? DateTime.MinValue
        : DateTime.Parse(text, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.AdjustToUniversal)).TimeToUnixTimeSeconds();

    private static void ReadUsedPromoCodes(string json) =>
        RecordJson.Read<UsedPromoCodesData>(json).codes.ForEach(BackendService.AddUsedGlobalPromoCode);

    private void ReadUserData(string json)
    {
        // Until the record has been read, no write of this run may replace it.
        BackendService.IsCloudUserDataUnreadable = true;
        var local = SaveService.UserData;
        var cloud = local.DeserializeFromString(json);
        BackendService.IsCloudUserDataUnreadable = false;

        // A write of this device's whose answer was lost may have reached the cloud, and another device may have written on
        // top of it: the copy it sent is then the one last in step, which what was done here since is merged with.
        if (SaveService.SentUserData.LastOrDefault(sent => CloudMerge.Includes(cloud, sent.WrittenBy)) is { } reached)
        {
            (local.WrittenBy, local.IncludedWrites) = (reached.WrittenBy, reached.IncludedWrites);
            SaveService.SyncedUserData = reached;
        }
        SaveService.ClearSentUserData();

        // When both sides have changed since they were last in step, each keeps what it did.
        var isWrittenSince = IsWrittenSince(cloud.WrittenBy, local.WrittenBy);
        if (isWrittenSince && SaveService.SyncedUserData is { } synced && !local.Equals(synced))
        {
            var merged = CloudMerge.MergeUserData(local.GetSerializedString(false), json, synced.GetSerializedString(false));
            Logger.Debug($"Merged the cloud's user data with this device's: {merged}");
            _isMerged = true;
            SaveService.SetUserData(local.DeserializeFromString(merged), keepTimers: BackendDependencies.IsOldRewardsRemovalScheduled);
            SaveService.SyncedUserData = cloud;
            return;
        }

        // Counters of two devices cannot be compared; a higher one still wins, as when this device has lost its save.
        _isCloudUserData = local.SaveCounter < cloud.SaveCounter || isWrittenSince;
        if (!_isCloudUserData)
            return;
        SaveService.SetUserData(cloud, keepTimers: BackendDependencies.IsOldRewardsRemovalScheduled);
        SaveService.SyncedUserData = local.DeserializeFromString(json);
    }

    private void ReadStoriesData(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        foreach (var storyName in StoryNames)
            Read(data, storyName, value => TryApplyStoryData(storyName, value));
    }

    // A copy from before uploads were marked follows the user data, unless the story has changed here since it was sent.
    // A copy that another device sent after this one's last is taken, and merged with what has changed here since.
    private void TryApplyStoryData(string storyName, string json)
    {
        var story = RecordJson.Read<StoryData>(json);
        if (SaveService.HaveStoryData(storyName))
        {
            var local = SaveService.GetStoryData(storyName);
            var isChangedHere = SaveService.GetAllDirtyStories().Contains(storyName);
            var isNewer = story.writtenBy is null
                ? (_isCloudUserData || _isMerged) && !isChangedHere
                : IsWrittenSince(story.writtenBy, local.writtenBy);
            if (!isNewer)
                return;
            if (isChangedHere)
            {
                Logger.Debug($"Merged the cloud's copy of {storyName} with this device's");
                SaveService.SetStoryData(storyName, CloudMerge.MergeStory(local, story), flush: false);
                _isStoryTaken = true;
                return;
            }
        }

        SaveService.SetStoryData(storyName, story, flush: false);
        SaveService.SetDirtyStory(storyName, false);
        _isStoryTaken = true;
    }

    /// <summary>
    /// Whether another device wrote the cloud's copy after this one last sent or took a copy: each write has a mark of
    /// its own, which begins with its device's, and a copy here keeps the mark of the last one it was in step with. A copy
    /// of this device's own is never newer than what it has here, even when the answer to its upload was lost.
    /// </summary>
    private static bool IsWrittenSince(string? cloudMark, string? syncedMark) =>
        cloudMark is not null && cloudMark != syncedMark && !cloudMark.StartsWith($"{BackendService.WriterMark}.", StringComparison.Ordinal);

    /// <summary>The reward timers as earlier versions of the game stored them.</summary>
    private sealed class OldRewardTimers
    {
        public string Apples = "";
        public string Pages = "";
        public string Daily = "";
    }
}
