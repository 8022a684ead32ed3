/*
 * Gathers three achievement signals into the one OnChanged method that subclasses implement,
 * passing on the model that the signal carries. The base class does not subscribe by itself: a
 * subclass calls Watch when it is ready, and OnDestroy takes the subscriptions back.
 */
using Services;

namespace UI.Achievements;

/// <summary>A behaviour that hears when an achievement becomes ready, pays out or moves on a level.</summary>
public abstract class AchievementsWatcher : Component
{
    protected static ISignalBus SignalBus => ServicesProvider.Get<ISignalBus>();

    protected static IAchievementsService Achievements => ServicesProvider.Get<IAchievementsService>();

    protected void Watch()
    {
        SignalBus.Subscribe<AchievementReadySignal>(OnAchievementReadySignal);
        SignalBus.Subscribe<AchievementRewardSignal>(OnAchievementRewardSignal);
        SignalBus.Subscribe<AchievementLevelUpSignal>(OnAchievementLevelUpSignal);
    }

    protected abstract void OnChanged(IAchievementModel model);

    /// <summary>
    /// An override has to call this one too, or the bus would go on holding the handlers of a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        SignalBus.Unsubscribe<AchievementReadySignal>(OnAchievementReadySignal);
        SignalBus.Unsubscribe<AchievementRewardSignal>(OnAchievementRewardSignal);
        SignalBus.Unsubscribe<AchievementLevelUpSignal>(OnAchievementLevelUpSignal);
    }

    private void OnAchievementReadySignal(AchievementReadySignal signal) => OnChanged(signal.Model);

    private void OnAchievementRewardSignal(AchievementRewardSignal signal) => OnChanged(signal.Model);

    private void OnAchievementLevelUpSignal(AchievementLevelUpSignal signal) => OnChanged(signal.Model);
}
