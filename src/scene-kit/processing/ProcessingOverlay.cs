namespace Quillmere.SceneKit;

/// <summary>The look of "please wait": it dims the game, swallows the pointer and turns a spinner.</summary>
public sealed class ProcessingOverlay(SceneObject spinner) : Component
{
    private const float DiscSize = 2.6f;
    private const float SpinnerSize = 1.6f;
    private const int SpinnerDots = 10;
    private const float DotsPerSecond = 12;

    private float _shownSeconds;

    public static SceneObject Build(SceneObject parent)
    {
        var overlay = new SceneObject(nameof(ProcessingOverlay), parent) { SortingLayer = Layers.Processing, Active = false };
        Widgets.Backdrop(Theme.Ink.WithAlpha(0.55f)).Under(overlay);

        new SceneObject("Disc", overlay).Add(new Panel
        {
            Size = new Vector2(DiscSize),
            CornerRadius = DiscSize,
            Gradient = (Theme.Plum, Theme.Ink),
            EdgeColor = Theme.Gold,
            EdgeWidth = Theme.Edge,
        });

        var spinner = new SceneObject("Spinner", overlay);
        spinner.Add(new SpriteRenderer
        {
            Sprite = Assets.BuiltIn<Sprite>("Icons/spinner"),
            Size = new Vector2(SpinnerSize),
            Color = Theme.Gold,
        });
        overlay.Add(new ProcessingOverlay(spinner));
        return overlay;
    }

    protected override void OnEnable() => Show(0);

    protected override void OnFrame() => Show(_shownSeconds + Clock.DeltaTime);

    // Turning by whole dots leaves most frames unchanged, and those are not drawn.
    private void Show(float seconds)
    {
        _shownSeconds = seconds;
        Owner.Opacity = MathF.Min(1, seconds / Theme.FadeSeconds);
        spinner.Rotation = -360f / SpinnerDots * MathF.Floor(seconds * DotsPerSecond % SpinnerDots);
    }
}
