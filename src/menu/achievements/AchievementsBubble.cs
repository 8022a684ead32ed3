/*
 * Switches its object's sprite renderer on or off by what HaveReady reports, once at the start and
 * again at each signal that the base class forwards.
 */
using Services;

namespace UI.Achievements;

/// <summary>The badge that shows while a reward waits to be collected.</summary>
public sealed class AchievementsBubble : AchievementsWatcher
{
    private SpriteRenderer? _renderer;

    public void UpdateBubble()
    {
        if (_renderer is null)
            ServicesProvider.Get<ILogService>().Warning("no renderer in achievements bubble");
        else
            _renderer.Enabled = Achievements.HaveReady();
    }

    protected override void OnStart()
    {
        _renderer = Owner.Get<SpriteRenderer>();
        // Without a renderer there is nothing to switch, so the signals are left alone.
        if (_renderer is null)
            return;
        Watch();
        UpdateBubble();
    }

    protected override void OnChanged(IAchievementModel model) => UpdateBubble();
}
