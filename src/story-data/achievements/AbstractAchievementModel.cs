/*
 * Tracks one achievement from its saved record to its paid rewards. Init reads the record,
 * subscribes the subclass to its signals and checks the current level. The subclass then calls
 * IncrementValue, CheckTrigger marks the level ready once the count is reached, and Collect pays
 * it and moves on.
 */
using static Services.Achievements.AchievementsDependencies;

namespace Services.Achievements;

/// <summary>Counts towards one achievement's levels, pays them, and saves and uploads every change.</summary>
public abstract class AbstractAchievementModel(IAchievementConfig config) : IAchievementModel
{
    private AchievementData _data;

    public string Id => config.Id;

    public string Title => config.Title;

    public int Sorter => config.Sorter;

    /// <summary>
    /// Once all levels are done this keeps showing the last one's title, and it is empty when there
    /// are no levels.
    /// </summary>
    public string LevelTitle => CurrentConfig?.Title ?? config.Levels.LastOrDefault()?.Title ?? "";

    public bool HasNextLevel => Level < LevelMax;

    public int LevelTriggerValue => CurrentConfig?.TriggerCount ?? 0;

    public int NextReward => CurrentConfig?.AppleCount ?? 0;

    public bool IsReady { get; private set; }

    public int Level => _data.level;

    public int LevelMax => config.Levels.Count;

    public bool IsComplete => !HasNextLevel;

    public int Value => _data.value;

    public bool IsCollected => _data.isCollected;

    private IAchievementLevelConfig? CurrentConfig => config.Levels.ElementAtOrDefault(Level);

    public void Init()
    {
        ReadData();
        // The record is read first, so that a signal adds to the stored count and not to an empty
        // one.
        SubscribeSignals(SignalBus);
        CheckTrigger();
    }

    public void Collect()
    {
        if (!IsReady || CurrentConfig is not { } level)
            return;

        SaveService.UserData.AppleCount += level.AppleCount;
        SignalBus.Fire(new AchievementRewardSignal(this, level.AppleCount));

        // The surplus carries over: a count of 7 against a trigger of 5 leaves 2 for the next
        // level.
        _data.value -= level.TriggerCount;
        _data.isCollected = true;
        _data.level++;
        IsReady = false;
        // The carried count may already finish the next level, in which case its ready signal goes
        // out before the level-up signal.
        CheckTrigger();
        SignalBus.Fire(new AchievementLevelUpSignal(this));
        WriteData();
    }

    protected abstract void SubscribeSignals(ISignalBus signalBus);

    protected void IncrementValue(int delta)
    {
        _data.value += delta;
        SignalBus.Fire(new AchievementProgressSignal(this, delta));
        WriteData();
        CheckTrigger();
    }

    private void ReadData()
    {
        var isStored = SaveService.HasAchievementData(Id);
        // A new record starts as collected, meaning that no reward is waiting.
        _data = isStored ? SaveService.GetAchievementData(Id) : new AchievementData { isCollected = true };
        if (isStored && _data.titleDev == config.TitleDev)
            return;

        _data.titleDev = config.TitleDev;
        SaveService.SetAchievementData(Id, _data, flush: false);
        // A changed TitleDev only marks the service, which uploads after all models are read.
        if (isStored)
            AchievementsDependencies.AchievementsService.SetDirty();
    }

    private void CheckTrigger()
    {
        // IsReady is not stored, so after a restart an uncollected level whose count is reached
        // becomes ready again here.
        if (CurrentConfig is not { } level || (IsReady && !IsCollected) || Value < level.TriggerCount)
            return;

        IsReady = true;
        _data.isCollected = false;
        WriteData();
        SignalBus.Fire(new AchievementReadySignal(this));
    }

    private void WriteData()
    {
        SaveService.SetAchievementData(Id, _data, flush: false);
        BackendCommandsFactory.GetSaveAchievementsCommand().Execute();
    }
}
