/*
 * Cuts time into 24-hour periods counted from a fixed start, using the clock that
 * DailyRewardDependencies holds.
 */
namespace Services.DailyReward;

/// <summary>The reward's days, in Unix seconds. Each begins at 03:00 UTC.</summary>
public static class DailyRewardTimeUtils
{
    public const long PERIOD = 86400;

    private static readonly long StartTimeStamp = new DateTimeOffset(2021, 1, 1, 3, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public static ITimeService Time => DailyRewardDependencies.TimeService;

    public static long GetCurrentPeriodStartTime()
    {
        var now = Time.CurrentUnixTimeStamp;
        // The remainder is the time since the period began: 200000 seconds after StartTimeStamp it
        // is 27200, which gives StartTimeStamp + 172800.
        return now - (now - StartTimeStamp) % PERIOD;
    }

    public static long GetPreviousPeriodStartTime() => GetCurrentPeriodStartTime() - PERIOD;

    public static long GetNextPeriodStartTime() => GetCurrentPeriodStartTime() + PERIOD;

    public static long CurrentPeriodTimeLeft() => GetNextPeriodStartTime() - Time.CurrentUnixTimeStamp;
}
