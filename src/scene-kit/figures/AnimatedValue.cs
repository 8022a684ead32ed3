using Services.Extensions;

namespace Quillmere.SceneKit;

/// <summary>Something that fades in and out with a number that takes one step a frame.</summary>
public abstract class AnimatedValue : Component
{
    private int _latestRun;

    public bool InTransition { get; set; }

    public abstract float Value { get; set; }

    public abstract float MinAnimatedValue { get; }

    public abstract float MaxAnimatedValue { get; }

    public virtual void Show(Action? OnUpdate, Action? OnComplete) =>
        AnimatedShow(OnUpdate, OnComplete).HandleException(EngineLog.Exception);

    public virtual void Hide(Action? OnUpdate, Action? OnComplete) =>
        AnimatedHide(OnUpdate, OnComplete).HandleException(EngineLog.Exception);

    public Task AnimatedShow(Action? OnUpdate, Action? OnComplete) =>
        Animate(MinAnimatedValue, MaxAnimatedValue, StepToShow, OnUpdate, OnComplete);

    public Task AnimatedHide(Action? OnUpdate, Action? OnComplete) =>
        Animate(MaxAnimatedValue, MinAnimatedValue, StepToHide, OnUpdate, OnComplete);

    protected abstract float StepToShow();

    protected abstract float StepToHide();

    // A later run takes over from an earlier one, or the end of a slow hide would undo the show that followed it.
    private async Task Animate(float from, float to, Func<float> step, Action? onUpdate, Action? onComplete)
    {
        var run = ++_latestRun;
        InTransition = true;
        try
        {
            Value = from;
            while (Value != to)
            {
                Value = Math.Clamp(step(), MinAnimatedValue, MaxAnimatedValue);
                onUpdate?.Invoke();
                await Clock.NextFrame();
                if (IsDestroyed || run != _latestRun)
                    return;
            }

            onComplete?.Invoke();
            await Clock.NextFrame();
        }
        finally
        {
            InTransition &= run != _latestRun;
        }
    }
}
