/*
 * Builds the toast and its two animations, and returns the Notifications component that plays
 * them.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of a toast: a capsule that drops in under the top bar.</summary>
internal static class ToastView
{
    /// <summary>An order above that of any window.</summary>
    public const int OverWindows = int.MaxValue;

    public static Notifications Build()
    {
        var toast = Pill(new Vector2(1.2f)).Named("Toast").Out(out Panel capsule)
            .Holding(StoryText(out var text, TextStyle.Body.OnDark, 8.7f, lines: 2));
        // The animator is given no entry state, so this keeps the toast unseen until its first
        // show.
        toast.Object.Opacity = 0;
        // The first track ignores its level and only fits the capsule to the text, so the text
        // must be set before the show state is played. The 0.4 second fade fits within
        // Notifications.HideSeconds.
        var animator = new Animator()
            .State(Fader.ShowState,
                new Track(_ => capsule.Size = text.TMPText.TextSize + new Vector2(1.1f, 0.56f), (0, 0)),
                Track.Fade(toast, 0, 1, 0.3f),
                Track.Move(toast, new Vector2(0, 0.5f), Vector2.Zero, 0.3f))
            .State(Fader.HideState, Track.Fade(toast, 1, 0, 0.4f));

        return Group("Toasts", toast).At(0, View.Top - 2.7f).OnLayer(Layers.Windows, OverWindows).With(animator)
            .Object.Add(new Notifications(animator, text) { clipNotifications = Sounds.Toast, timeShowMessage = 3.5f });
    }
}
