using System.Globalization;

namespace Services.Backend;

/// <summary>
/// Merges the cloud's data into the local save: the higher save counter wins, and achievements and stories follow it.
/// A backend error fails it, since the next write would otherwise replace data that was never read.
/// </summary>
public sealed class GetAllUserDataCmd : AbstractPlayfabRequestCommand<GetUserDataResult>
{
    private bool _isCloudUserData;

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
        if (_isCloudUserData || !data.ContainsKey(DataConsts.USER_DATA))
        {
            Read(data, DataConsts.ACHIEVEMENTS, ReadAchievements);
            ReadStoriesData(data);
            SaveService.FlushLocal(true);
        }

        NotifySuccess();
    }

    private static void Read(IReadOnlyDictionary<string, UserDataRecord> data, string key, Action<string> read)
    {
        if (data.TryGetValue(key, out var record))
            Optional(() => read(record?.Value ?? ""));
    }

    private static void ReadAchievements(string json) => SaveService.SetAllAchievementsData(json);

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
        var cloud = SaveService.UserData.DeserializeFromString(json);
        _isCloudUserData = SaveService.UserData.SaveCounter < cloud.SaveCounter;
        if (_isCloudUserData)
            SaveService.SetUserData(cloud, keepTimers: BackendDependencies.IsOldRewardsRemovalScheduled);
    }

    private void ReadStoriesData(IReadOnlyDictionary<string, UserDataRecord> data)
    {
        foreach (var storyName in StoryNames)
            Read(data, storyName, value => TryApplyStoryData(storyName, value));
    }

    private void TryApplyStoryData(string storyName, string json)
    {
        var story = RecordJson.Read<StoryData>(json);
        if (_isCloudUserData || !SaveService.HaveStoryData(storyName))
            SaveService.SetStoryData(storyName, story, flush: false);
    }

    /// <summary>The reward timers as earlier versions of the game stored them.</summary>
    private sealed class OldRewardTimers
    {
        public string Apples = "";
        public string Pages = "";
        public string Daily = "";
    }
}
