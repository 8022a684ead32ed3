/*
 * Carries news of one achievement as immutable records that hold the model itself, not its values.
 */
namespace Api;

public sealed record AchievementProgressSignal(IAchievementModel Model, int Delta);

public sealed record AchievementReadySignal(IAchievementModel Model);

public sealed record AchievementRewardSignal(IAchievementModel Model, int AppleReward);

public sealed record AchievementLevelUpSignal(IAchievementModel Model);
