namespace Api;

public interface IAchievementsService : IService
{
    IReadOnlyList<IAchievementModel> Models { get; }

    void SetConfigs(IEnumerable<IAchievementConfig> configs);

    void Init();

    bool HaveReady();

    void SetDirty();
}

public interface IAchievementsCommandsFactory : IService
{
    IProgressCommand GetInitAchievementsCmd();
}

/// <summary>The live state of one achievement.</summary>
public interface IAchievementModel
{
    string Id { get; }

    string Title { get; }

    int Sorter { get; }

    string LevelTitle { get; }

    bool HasNextLevel { get; }

    int LevelTriggerValue { get; }

    int NextReward { get; }

    bool IsReady { get; }

    int Level { get; }

    int LevelMax { get; }

    bool IsComplete { get; }

    int Value { get; }

    bool IsCollected { get; }

    /// <summary>Pays the waiting reward, if there is one, and moves on to the next level.</summary>
    void Collect();
}
