/*
 * Describes achievements as a type of trigger and a list of levels, each with its own count and
 * apples. Type numbers start at 1, so an unset type matches no member.
 */
namespace Api;

public enum AchievementType
{
    GetPaidDress = 1,
    GetPaidHair = 2,
    GetPaidBijouterie = 3,
    BuyApples = 4,
    BuyPages = 5,
    BuyBest = 6,
    PaidChoice = 7,
    CompleteFirstSeries = 8,
}

public interface IAchievementConfig
{
    string Id { get; }

    AchievementType Type { get; }

    string Title { get; }

    string TitleDev { get; }

    int Sorter { get; }

    IReadOnlyList<IAchievementLevelConfig> Levels { get; }
}

public interface IAchievementLevelConfig
{
    string Title { get; }

    int TriggerCount { get; }

    int AppleCount { get; }
}
