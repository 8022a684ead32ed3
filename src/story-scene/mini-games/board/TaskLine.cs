/*
 * Stacks two pills of equal size, the task and the fault, and lets one animator state swap them.
 * Build wires the tracks and hands out the component, on which ShowFault plays that state.
 */
using Services.Localization;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The line that says what to do, and for a moment after a failed check what is wrong.</summary>
public sealed class TaskLine(Animator animator) : Component
{
    private const string Refusal = "Refusal";
    private const float RefusalSeconds = 3.5f;

    public static Widget Build(string keys, out TaskLine line)
    {
        var size = new Vector2(9.84f, 1.06f);
        var task = Face($"{keys}.task");
        var fault = Face($"{keys}.fault").Out(out Panel panel);
        (panel.Color, fault.Object.Opacity) = (Theme.DeepApple, 0);

        var both = Group("Both", task, fault);
        // The opacities always sum to 1: at shown 0.25 the fault has 0.25 and the task 0.75. Both
        // tracks end at 0, which leaves the task visible and the pair centred again after the
        // shake.
        var animator = new Animator().State(Refusal,
            new Track(shown => (fault.Object.Opacity, task.Object.Opacity) = (shown, 1 - shown),
                (0, 0), (0.15f, 1), (RefusalSeconds, 1), (RefusalSeconds + Theme.FadeSeconds, 0)),
            new Track(x => both.At(x, 0), (0, 0), (0.07f, -0.2f), (0.17f, 0.2f), (0.27f, -0.12f), (0.37f, 0)));
        return Group("Task", both).With(animator).With(line = new TaskLine(animator));

        Widget Face(string key) => Pill(size).Holding(Text(key, TextStyle.Body.OnDark with { FontSize = 38 }, size.X - 0.6f));
    }

    public void ShowFault() => animator.Play(Refusal);
}
