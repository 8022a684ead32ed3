namespace Api;

/// <summary>The keys of the player's data on the backend.</summary>
public static class DataConsts
{
    public const string USER_DATA = "UserData";
    public const string REWARD_TIMERS_OLD = "RewardTimers";
    public const string BONUS = "Bonus";
    public const string ACHIEVEMENTS = "Achievements";
    public const string SESSION_KEY = "SessionKey";
    public const string USED_PROMOCODES = "UsedPromocodes";
}
