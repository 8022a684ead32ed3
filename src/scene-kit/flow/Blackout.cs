/*
 * Fades a black sheet in and out through static calls that can be made from anywhere. The calls
 * play an animation and store a request in the shared state; the component's frame step counts the
 * request down, then loads the scene or lifts the cover. Build makes the sheet and its animator,
 * and the component publishes that animator when it starts.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>The fade to black between screens. Its state belongs to the run, and so lasts through a scene load.</summary>
public sealed class Blackout(Animator animator) : Component
{
    /// <summary>
    /// A tenth of a second longer than the fade, so the sheet is fully black before a scene loads
    /// or the cover lifts.
    /// </summary>
    private const float Delay = 0.5f;
    private const float FadeSeconds = 0.4f;

    private static readonly PerRun<SharedState> Shared = new(() => new SharedState());

    public delegate void Invokable();

    /// <summary>Destroyed at the automatic hide, if it still exists.</summary>
    public static SceneObject? cover
    {
        get => State.cover;
        set => State.cover = value;
    }

    private static SharedState State => Shared.Value;

    public static void Build(SceneObject parent)
    {
        var sheet = Backdrop(Color.Black).Hidden();
        // Showing never goes below the opacity the sheet already has: at 0.6 it holds 0.6 until
        // the track passes that level, instead of dropping to clear first. Hiding always starts
        // from full black.
        var animator = new Animator()
            .State(
                Fader.ShowState, new Track(level => SetLevel(MathF.Max(level, sheet.Object.Opacity)), (0, 0), (FadeSeconds, 1)))
            .State(Fader.HideState, new Track(SetLevel, (0, 1), (FadeSeconds, 0)));
        SetLevel(0);
        Group("Blackout", sheet).OnLayer(Layers.Blackout).With(animator).With(new Blackout(animator)).Under(parent);

        // At level 0 the sheet is switched off as well as transparent.
        void SetLevel(float level) => (sheet.Object.Opacity, sheet.Object.Active) = (level, level > 0);
    }

    /// <summary>
    /// Before a component has started there is no animator, and the call plays nothing.
    /// </summary>
    public static void ShowBlackout(bool show) => State.Anim?.Play(show ? Fader.ShowState : Fader.HideState);

    /// <summary>With <paramref name="autoHide"/> the cover lifts half a second later, and the callback runs.</summary>
    public static void ShowBlackout(bool show, bool autoHide, Invokable? func)
    {
        // One request is held at a time: a new call replaces the timer and callback of the last,
        // and with autoHide false it calls off a pending hide.
        ShowBlackout(show);
        (State.timerAutoHide, State.func, State.autoHide) = (Delay, func, autoHide);
    }

    /// <summary>Loads the scene half a second later.</summary>
    public static void ShowBlackout(bool show, string nameLoadLevel)
    {
        ShowBlackout(show);
        (State.NameLoadLevel, State.NeedLoadLevel, State.TimeLoadLevel) = (nameLoadLevel, true, Delay);
    }

    /// <summary>
    /// A newly built blackout replaces the animator of the one before it.
    /// </summary>
    protected override void OnStart() => State.Anim = animator;

    protected override void OnFrame()
    {
        var state = State;
        if (state.NeedLoadLevel && (state.TimeLoadLevel -= Clock.DeltaTime) <= 0)
        {
            // Cleared before the load, so the request is carried out once.
            state.NeedLoadLevel = false;
            Scenes.Load(state.NameLoadLevel);
        }

        if (state.autoHide && (state.timerAutoHide -= Clock.DeltaTime) <= 0)
        {
            // Cleared before the callback runs, so that the callback can ask for another automatic
            // hide without losing it. The callback runs as the fade out begins, not when it ends.
            state.autoHide = false;
            ShowBlackout(false);
            state.func?.Invoke();
            state.cover?.Destroy();
        }
    }

    private sealed class SharedState
    {
        public Animator? Anim;
        public string NameLoadLevel = "";
        public bool NeedLoadLevel;
        public float TimeLoadLevel;
        public bool autoHide;
        public float timerAutoHide;
        public Invokable? func;
        public SceneObject? cover;
    }
}
