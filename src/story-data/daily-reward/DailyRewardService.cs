/*
 * Compares the time of the last collection with the reward periods from DailyRewardTimeUtils.
 * Check sets IsReady and ends a broken streak; Collect pays only after a Check that found the
 * reward ready. The streak and the collection time live in the save service's user data.
 */
using Services.Extensions;

namespace Services.DailyReward;

/// <summary>Decides whether today's apples are waiting, pays them and keeps the streak.</summary>
public sealed class DailyRewardService : IDailyRewardService
{
    private readonly ILogService _logService;
    private readonly ITimeService _timeService;
    private readonly ISaveService _saveService;
    private readonly IBackendService _backendService;
    /// <summary>
    /// Until Init is called, the empty list of tiers makes each day worth 0 apples.
    /// </summary>
    private IDailyRewardConfig _config = new DailyRewardConfig([]);

    public DailyRewardService(
        ILogService logService, ITimeService timeService, ISaveService saveService, IBackendService backendService)
    {
        (_logService, _timeService, _saveService, _backendService) = (logService, timeService, saveService, backendService);
        DailyRewardDependencies.Init(timeService);
    }

    public bool IsReady { get; private set; }

    private IUserData UserData => _saveService.UserData;

    public void Init(IDailyRewardConfig config) => _config = config;

    public int GetRewardApplesForDay(int day) => _config.GetRewardApplesForDay(day);

    public void Check()
    {
        var last = UserData.LastDailyCollectTime;
        var start = DailyRewardTimeUtils.GetCurrentPeriodStartTime().UnixTimeToDateTime();
        // The collect time is kept in whole seconds, so one made in the period's first second reads as its very start.
        IsReady = last < start;
        _logService.Debug($"Daily Rewards {(IsReady ? "READY" : "not ready")}. Last collected: {last}"
            + $", current period start: {start}, Days along: {UserData.DaysAlong}");

        // The streak survives if the last collection was in the current or the previous period.
        // With a period that began on Tuesday at 03:00, a collection on Monday at 10:00 keeps it,
        // while one on Monday at 02:00 belongs to Sunday's period and resets it.
        var previousStart = DailyRewardTimeUtils.GetPreviousPeriodStartTime().UnixTimeToDateTime();
        if (last >= previousStart)
            return;
        _logService.Debug($"Daily Rewards Days along reset to 0. Last collected: {last}"
            + $", previous period start: {previousStart}, Days along was {UserData.DaysAlong}");
        UserData.DaysAlong = 0;
    }

    public void Collect()
    {
        if (!IsReady || !_timeService.IsInited)
            return;

        // DaysAlong counts from 0, so the first collection pays for day 0 and stores 1. The
        // backend call comes after all three changes, and clearing IsReady makes a second call do
        // nothing until Check allows it again.
        var day = UserData.DaysAlong;
        UserData.AppleCount += GetRewardApplesForDay(day);
        UserData.DaysAlong = day + 1;
        UserData.LastDailyCollectTime = _timeService.CurrentTime;
        _backendService.SaveUserData();
        IsReady = false;
    }
}
