/*
 * Checks how many apples a daily visit pays and how the streak of days moves on or breaks. Each
 * visit fires a TimeSignal on the game's bus, then calls Check and Collect on the reward service,
 * so a test sets the hour through the signal and reads the result from the apples and the user
 * data.
 */
using System.Globalization;
using Services.DailyReward;
using Services.Save;

namespace Quillmere.Tests;

public class DailyRewardTests
{
    /// <summary>
    /// The tiers stand out of order, so the lookup cannot lean on their position: day 2 is past the
    /// tier for day 1 and takes 10 from the one for day 3.
    /// </summary>
    private static readonly DailyRewardConfig Tiers = new([new(7, 20), new(1, 5), new(3, 10)]);

    [Fact]
    public void A_day_takes_the_first_tier_that_covers_it_or_else_the_last()
    {
        Assert.Equal([5, 10, 10, 20, 20], new[] { 1, 2, 3, 4, 30 }.Select(Tiers.GetRewardApplesForDay));
        Assert.Equal(0, new DailyRewardConfig([]).GetRewardApplesForDay(1));
    }

    [Fact]
    public void Days_turn_at_three_and_a_missed_one_breaks_the_streak()
    {
        using var game = new World().NewDevice().Start();
        var reward = game.Get<IDailyRewardService>();
        reward.Init(Tiers);
        (string Time, int Apples, int NextDay)[] visits =
        [
            ("2030-05-10 12:00:00", 5, 2),
            ("2030-05-11 02:59:59", 0, 2),
            ("2030-05-11 03:00:01", 10, 3),
            ("2030-05-13 02:59:59", 10, 4),
            ("2030-05-13 03:00:00.400", 20, 5),
            ("2030-05-13 18:00:00", 0, 5),
            ("2030-05-15 03:00:01", 5, 2),
        ];

        // A day runs from 03:00 to 03:00: 02:59:59 on the 13th still counts as the 12th and keeps
        // the streak, while nothing falls on the 14th, so the 15th pays as day 1. The second
        // Collect must add nothing.
        foreach (var visit in visits)
        {
            var before = game.Apples;
            game.Get<ISignalBus>().Fire(new TimeSignal(DateTime.Parse(visit.Time, CultureInfo.InvariantCulture)));
            reward.Check();
            reward.Collect();
            reward.Collect();
            Assert.Equal(visit, (visit.Time, game.Apples - before, game.UserData.DaysAlong));
            game.WaitForBackend();
        }

        // The player starts with 100 apples, and the visits pay 5 + 10 + 10 + 20 + 5 = 50.
        Assert.Equal(150, RecordJson.Read<UserData>(game.Cloud[DataConsts.USER_DATA]).appleCount);
    }

    [Fact]
    public void Nothing_is_paid_before_the_server_has_told_the_time()
    {
        using var game = new World().NewDevice().Launch();
        var reward = game.Get<IDailyRewardService>();
        reward.Check();
        reward.Collect();

        Assert.Equal((true, 100), (reward.IsReady, game.Apples));
    }
}
