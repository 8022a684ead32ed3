namespace Quillmere.SceneKit;

/// <summary>The look of "please wait": it dims the game, swallows the pointer and turns a spinner.</summary>
public sealed class ProcessingOverlay(SceneObject blocker, SceneObject look, SceneObject spinner) : Component
{
    private const float DiscSize = 2.6f;
    private const float SpinnerSize = 1.6f;
    private const int SpinnerDots = 10;
    private const float DotsPerSecond = 12;

    private float _shownSeconds;

    /// <summary>False from the moment it starts to fade out.</summary>
    public bool IsUp => blocker.Active;

    /// <summary>Answers the object to activate: it only swallows the pointer, and the picture fades after it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var overlay = new SceneObject(nameof(ProcessingOverlay), parent) { SortingLayer = Layers.Processing };
        var blocker = Widgets.Blocker().Hidden().Under(overlay).Object;
        var look = new SceneObject("Look", overlay) { Active = false, Opacity = 0 };
        look.Add(new Panel { Size = Widgets.View.Size * 3, Color = Theme.Ink.WithAlpha(0.55f) });

        new SceneObject("Disc", look).Add(new Panel
        {
            Size = new Vector2(DiscSize),
            CornerRadius = DiscSize,
            Gradient = (Theme.Plum, Theme.Ink),
            EdgeColor = Theme.Gold,
            EdgeWidth = Theme.Edge,
        });

        var spinner = new SceneObject("Spinner", look);
        spinner.Add(new SpriteRenderer
        {
            Sprite = Assets.BuiltIn<Sprite>("Icons/spinner"),
            Size = new Vector2(SpinnerSize),
            Color = Theme.Gold,
        });
        overlay.Add(new ProcessingOverlay(blocker, look, spinner));
        return blocker;
    }

    protected override void OnLateFrame()
    {
        var step = Clock.DeltaTime / Theme.FadeSeconds;
        look.Opacity = Math.Clamp(look.Opacity + (IsUp ? step : -step), 0, 1);
        look.Active = look.Opacity > 0;
        _shownSeconds = look.Active ? _shownSeconds + Clock.DeltaTime : 0;

        // Turning by whole dots leaves most frames unchanged, and those are not drawn.
        spinner.Rotation = -360f / SpinnerDots * MathF.Floor(_shownSeconds * DotsPerSecond % SpinnerDots);
    }
}
