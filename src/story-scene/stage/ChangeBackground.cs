/*
 * Swaps the stage's background, either at once or by fading the old one out and the new one in.
 * Change sets the flags Hide and Show, and OnLateFrame moves the fade on until it can clear them
 * and hand the turn back. Replace does the swap for both ways: it releases the old background,
 * collects the renderers to tint and resets the position. The sliding in the other half of the
 * class runs from the same frame step and shares _turn.
 */
namespace Quillmere.StoryScene;

/// <summary>Holds the background, and fades it to another. A fade hands the story on when it ends.</summary>
public sealed partial class ChangeBackground : Component
{
    private const float Opaque = 255;

    public Controller ControllerScr = null!;
    public string SortingLayerName = nameof(Layers.Default);
    public int OrderInLayer;

    /// <summary>The background's tint. Its alpha is the level of the fade.</summary>
    public Color CurrentColor = Color.White;

    /// <summary>
    /// The renderers that carry the tint; Replace refills the list, so it matches the current
    /// background.
    /// </summary>
    private readonly List<Renderer> _parts = [];
    private SpriteRenderer? BackgroundSpriteRenderer;
    private BackgroundHidder? hidder;
    /// <summary>
    /// Waits here, inactive, until the old background has faded out.
    /// </summary>
    private SceneObject? NewBackground;
    private float SpeedChange;
    /// <summary>
    /// The fade level from 0 to 255, kept with its fraction.
    /// </summary>
    private float Alfa;
    /// <summary>
    /// Set when a fade or a pan starts, and handed back when it ends.
    /// </summary>
    private LineTurn? _turn;

    public SceneObject? Background { get; private set; }

    /// <summary>Every background is made under this object.</summary>
    public SceneObject BackgroundParent => Owner;

    public bool Hide { get; private set; }

    public bool Show { get; private set; }

    public bool Active() => Hide || Show || ShiftBool;

    /// <param name="_speedChange">Seconds for each half of the fade.</param>
    /// <param name="_instantly">Skips the fade-out.</param>
    public void Change(SceneObject newBackground, float _speedChange, bool _instantly)
    {
        (_turn, SpeedChange, CurrentColor) = (ControllerScr.Turn, _speedChange, Color.White);
        // With no background yet there is nothing to fade out, so the new one goes in at once and
        // fades up from 0.
        if (_instantly || Background is null)
        {
            Replace(newBackground);
            (Alfa, Show) = (0, true);
        }
        else
        {
            newBackground.Active = false;
            (NewBackground, Alfa, Hide) = (newBackground, Opaque, true);
        }
    }

    /// <summary>Replaces the background at once, and hands nothing on.</summary>
    public void ForcedChange(SceneObject newBackground)
    {
        Replace(newBackground);
        // Has to follow Replace, because the new renderers do not have the current tint yet.
        ChangeSpritesColor(CurrentColor);
    }

    protected override void OnLateFrame()
    {
        if (ShiftBool)
            Shift();
        // Fade clamps its result, so the comparison with 0 is exact. The swap happens at that
        // point, out of sight, and the fade-in takes its first step in the same frame.
        if (Hide && Fade(-1) == 0)
        {
            Replace(NewBackground!);
            (Hide, Show) = (false, true);
        }

        if (Show && Fade(1) == Opaque)
        {
            // Cleared before the turn goes back, so that Active no longer counts this fade.
            Show = false;
            _turn!.HandBack();
        }
    }

    protected override void OnDestroy() => Background.ReleaseAndDestroy();

    private float Fade(int direction)
    {
        // With SpeedChange at 0.5, a frame of 0.1 s moves the level by 51, so half a fade takes
        // five such frames.
        Alfa = Math.Clamp(Alfa + direction * Clock.DeltaTime / SpeedChange * Opaque, 0, Opaque);
        // The cast drops the fraction for the tint alone; Alfa keeps it, so a slow fade still
        // moves on.
        ChangeSpritesColor(CurrentColor = CurrentColor.WithAlphaByte((int)Alfa));
        return Alfa;
    }

    private void Replace(SceneObject background)
    {
        Background.ReleaseAndDestroy();
        (Background, NewBackground) = (background, null);
        background.SetParent(BackgroundParent);
        (background.Active, background.LocalPosition, background.Rotation) = (true, Vector2.Zero, 0);
        (BackgroundSpriteRenderer, hidder) = (background.Get<SpriteRenderer>(), background.Get<BackgroundHidder>());

        IEnumerable<Renderer?> parts =
        [
            BackgroundSpriteRenderer,
            .. background.GetInTree<LoadFromAtlas>().Select(part => part.LoadSpriteAndGetSpriteRenderer()),
            .. background.GetInTree<LoadFromAtlasIntoParticle>().Select(part => part.LoadSpriteAndGetSpriteRenderer()),
        ];
        _parts.Clear();
        // OfType drops the nulls, for instance when the background has no sprite of its own.
        _parts.AddRange(parts.OfType<Renderer>());

        if (background.Get<OrderLayerOverride>() is { } own)
            own.OverrideLayerOrder();
        else
            (background.SortingLayer, background.SortingOrder) = (Layers.ByName(SortingLayerName), OrderInLayer);
        // A new background starts in the middle, whatever pan the last one had.
        ResetData();
    }

    private void ChangeSpritesColor(Color color)
    {
        if (hidder is not null)
        {
            // Here the hidder is coloured instead of the parts, with the alpha turned round: at a
            // level of 0.25 it gets 0.75, and at full level 0.
            hidder.ChangeColor(color.WithAlpha(1 - color.A));
            return;
        }

        foreach (var part in _parts)
            part.Color = color;
    }
}
