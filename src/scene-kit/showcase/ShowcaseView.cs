using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>The look of every showcase: a sheet of controls that rises from the bottom and lifts the item on show.</summary>
public sealed class ShowcaseView(Showcase showcase, string name)
{
    /// <summary>The width that is free on the sheet.</summary>
    public const float Width = 9.6f;

    /// <summary>The width that is free between the arrows.</summary>
    public const float CaptionWidth = Width - 2 * (ArrowSize + Theme.Gap);

    /// <summary>The name of the label that names the item on show.</summary>
    public const string ItemName = "Item name";

    /// <summary>The lift that leaves only a figure's cut edge behind the sheet.</summary>
    public const float FigureLift = 3.3f;

    private const float ArrowSize = 1.2f;
    private const float Padding = 0.44f;
    private const float SlideSeconds = 0.4f;
    private const float BackdropSeconds = 0.6f;

    // Over the stage's background and under its figures, where a shop's own figure is drawn.
    private const int BackdropOrder = 50;

    public required Widget Backdrop { get; init; }

    public int BackdropLayer { get; init; } = Layers.Default;

    /// <summary>Where the carousel carries it, measured with the sheet down.</summary>
    public required SceneObject Exhibit { get; init; }

    /// <summary>How far the rising sheet lifts the exhibit.</summary>
    public float Lift { get; init; }

    /// <summary>Floats over the sheet's left corner.</summary>
    public Widget? Badge { get; init; }

    /// <summary>Whether the sheet can be folded away for a look at the whole figure.</summary>
    public bool Folds { get; init; } = true;

    /// <summary>The scale at which a figure fills the room over the sheet.</summary>
    public static float FigureScale => MathF.Min(1.07f + (View.Height - Camera.DesignView.Y) * 0.06f, 1.36f);

    /// <summary>The caption between the two arrows.</summary>
    public static Widget Arrows(Showcase showcase, Widget caption) =>
        Arrows(showcase, caption, showcase.PreviousElement, showcase.NextElement);

    /// <inheritdoc cref="Arrows(Showcase, Widget)"/>
    public static Widget Arrows(Showcase showcase, Widget caption, Action previous, Action next) => Row(
        IconButton("Previous", Icons.ArrowLeft, previous, size: ArrowSize).Out(out showcase.previousButton),
        caption,
        IconButton("Next", Icons.ArrowRight, next, size: ArrowSize).Out(out showcase.nextButton));

    /// <summary>A backdrop that leaves the stage in view, dimmed.</summary>
    public static Widget Dusk() => Shade(View.Size, Theme.Ink.WithAlpha(0.5f), Theme.Ink.WithAlpha(0.8f));

    public void Build(Widget controls)
    {
        var height = controls.Size.Y + 2 * Padding;
        var chips = Chips().At(0, 0.8f);

        // The card runs on below the screen, so that only its upper corners are round.
        var sheet = Group("Sheet",
                Card(new Vector2(Width + 2 * Padding, height + 1)).At(0, -(height + 1) / 2),
                controls.At(0, -height / 2),
                chips)
            .OnLayer(Layers.WardrobeControls);

        showcase.carousel = new Carousel { speedShow = 1100, speedHide = 1400, shiftToSide = new Vector2(1.5f, 0), pause = 0.1f };
        var slide = Group("Carousel").With(showcase.carousel);
        Exhibit.SetParent(slide);
        var stand = Group("Stand", slide);

        Track Raise(float from, float to) => new(level =>
        {
            sheet.At(0, View.Bottom + level * height);
            stand.At(0, level * Lift);
        }, (0, from), (SlideSeconds, to));

        Track Fade(Widget target, float from, float to) => Track.Fade(target, from, to, SlideSeconds);

        showcase.animator = new Animator { EntryState = "Closed" }
            .State("Closed", Raise(0, 0), Fade(chips, 0, 0), Fade(stand, 0, 0), Fade(sheet, 0, 0))
            .State(Fader.ShowState, Raise(0, 1), Fade(chips, 0, 1), Fade(stand, 0, 1), Fade(sheet, 1, 1))
            .State(Fader.HideState, Raise(1, 0), Fade(chips, 1, 0))
            .State(Showcase.ExpandState, Raise(0, 1))
            .State(Showcase.CollapseState, Raise(1, 0));
        showcase.backgroundAnim = new Animator { EntryState = "Closed" }
            .State("Closed", Fade(Backdrop, 0, 0))
            .State(Fader.ShowState, Track.Fade(Backdrop, 0, 1, BackdropSeconds))
            .State(Fader.HideState, Track.Fade(Backdrop, 1, 0, BackdropSeconds), Fade(stand, 1, 0), Fade(sheet, 1, 0));

        Group(name, Blocker(), Backdrop.With(showcase.backgroundAnim), stand, sheet)
            .OnLayer(BackdropLayer, BackdropOrder).Hidden().With(showcase.animator).Out(out showcase.screen)
            .Under(showcase.Owner);
    }

    private Widget Chips()
    {
        var chips = Group("Chips");
        Badge?.At((Badge.Value.Size.X - Width) / 2 - 0.2f, 0).Under(chips);
        if (Folds)
            IconButton("Look", Icons.Eye, ToggleSheet).At((Width - Theme.Target) / 2 + 0.2f, 0).Under(chips);
        return chips;
    }

    private void ToggleSheet()
    {
        if (showcase.inHide)
            showcase.Expand();
        else
            showcase.Collapse();
    }
}
