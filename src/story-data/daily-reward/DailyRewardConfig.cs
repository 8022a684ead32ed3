namespace Services.DailyReward;

/// <summary>The apples given on every day of a streak up to <paramref name="MaxDays"/>.</summary>
public sealed record DailyRewardConfigItem(int MaxDays, int RewardApples);

/// <summary>The designers' tiers. The last one goes on for ever.</summary>
public sealed class DailyRewardConfig(IReadOnlyList<DailyRewardConfigItem> items) : IDailyRewardConfig
{
    public IReadOnlyList<DailyRewardConfigItem> Items { get; } = [.. items.OrderBy(item => item.MaxDays)];

    public int GetRewardApplesForDay(int day) =>
        (Items.FirstOrDefault(item => item.MaxDays >= day) ?? Items.LastOrDefault())?.RewardApples ?? 0;
}
