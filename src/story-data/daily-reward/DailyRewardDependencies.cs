/*
 * Passes the clock from the DailyRewardService constructor to the static time helpers, which must
 * not run before it.
 */
namespace Services.DailyReward;

/// <summary>Gives <see cref="DailyRewardTimeUtils"/> its clock.</summary>
public static class DailyRewardDependencies
{
    private static readonly PerRun<ITimeService> Held = new();

    public static ITimeService TimeService => Held.Value;

    public static void Init(ITimeService timeService) => Held.Value = timeService;
}
