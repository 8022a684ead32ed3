namespace Api;

/// <summary>Apples once a day, more of them the longer the streak.</summary>
public interface IDailyRewardService : IService
{
    bool IsReady { get; }

    void Init(IDailyRewardConfig config);

    int GetRewardApplesForDay(int day);

    void Check();

    void Collect();
}

public interface IDailyRewardConfig
{
    int GetRewardApplesForDay(int day);
}
