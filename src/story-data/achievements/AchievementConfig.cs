namespace Services.Achievements;

/// <summary>One achievement as the designers describe it. The id is the key of its saved record; titles are text keys.</summary>
public sealed record AchievementConfig(
    string Id, AchievementType Type, string Title, string TitleDev, int Sorter, IReadOnlyList<AchievementLevelConfig> Levels)
    : IAchievementConfig
{
    IReadOnlyList<IAchievementLevelConfig> IAchievementConfig.Levels => Levels;
}

/// <summary>The count that finishes a level, on top of those before it, and the apples that it pays.</summary>
public sealed record AchievementLevelConfig(string Title, int TriggerCount, int AppleCount) : IAchievementLevelConfig;
