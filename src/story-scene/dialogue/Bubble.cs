using static Quillmere.SceneKit.Widgets;
using static Quillmere.StoryScene.Message;

namespace Quillmere.StoryScene;

/// <summary>The look of one side's line: a card as tall as its text, a name plate, and a tail towards the figure.</summary>
public sealed class Bubble
{
    // Heights above the bottom of the view. A chin is never lower than the second.
    private const float UsualTop = 6.6f;
    private const float HighestTop = 9;

    private const float PaddingSide = 0.5f;
    private const float PaddingTop = 0.58f;
    private const float PaddingBottom = 0.42f;
    private const float ShortestText = 0.9f;
    private const float PlateHeight = 0.8f;
    private const float PlatePadding = 0.9f;
    private const float OrnamentHeight = 0.42f;
    private const float TailSide = 0.5f;

    private readonly SceneObject _root;
    private readonly Panel _card;
    private readonly Panel _plate;
    private readonly int _away;
    private Vector2 _rest;

    public Bubble(speakerSide side, SceneObject parent)
    {
        _away = AwayFromFigure(side);
        var style = _away == 0 ? TextStyle.Story : TextStyle.Story.Left;
        var card = Card(new Vector2(Width, 2)).Out(out _card).Holding(StoryText(out var line, style, Width - 2 * PaddingSide));
        var plate = ButtonFace(ButtonStyle.Dark, new Vector2(PlateHeight)).Named("Name plate").Out(out _plate)
            .Holding(StoryText(out var name, TextStyle.Strong.OnDark with { FontSize = 40 }, Width - 2 * PaddingSide - PlatePadding));
        (Line, Name) = (line, name);

        // Any name that the name window takes stays on one line of the plate, and the plate within the card.
        name.TMPText.MinFontSize = 26;

        var bubble = _away == 0
            ? Group($"{side} bubble", card, plate)
            : Group($"{side} bubble", Tail(TailSide, Theme.Gold), card, Tail(TailSide - 2 * Theme.Edge, Theme.Parchment), plate);
        _root = bubble.With(new SpriteGroup()).Hidden().Under(parent);
    }

    public static float Width => MathF.Min(View.Width - 2 * Theme.Margin, 11.6f);

    /// <summary>Slides for each second.</summary>
    public float speedShow => 4;

    public LocalizedStoryText Line { get; }

    public LocalizedStoryText Name { get; }

    /// <summary>The direction along x that leads away from that side's figure; 0 for the narrator.</summary>
    public static int AwayFromFigure(speakerSide side) => side switch { speakerSide.Left => 1, speakerSide.Right => -1, _ => 0 };

    /// <summary>Sizes the bubble to its texts, and returns where the card will rest.</summary>
    /// <param name="answersHeight">The room to leave under it. The text shrinks before the bubble rises over a face.</param>
    public Rect Fit(float answersHeight)
    {
        var (text, under) = (Line.TMPText, Theme.Margin + answersHeight);
        text.Size = text.Size with { Y = HighestTop - under - PaddingTop - PaddingBottom - 0.1f };
        _card.Size = new Vector2(Width, MathF.Max(text.TextSize.Y, ShortestText) + PaddingTop + PaddingBottom);
        _card.Owner.LocalPosition = new Vector2(0, -_card.Size.Y / 2);
        text.Owner.LocalPosition = new Vector2(0, (PaddingBottom - PaddingTop) / 2);

        // The narrator's three dots are worn as a clasp, with the dots lifted off their baseline.
        var isOrnament = Name.TMPText.Text == NarratorName;
        _plate.Owner.Active = Name.TMPText.Text != "";
        _plate.Size = new Vector2(Name.TMPText.TextSize.X + PlatePadding, isOrnament ? OrnamentHeight : PlateHeight);
        Name.Owner.LocalPosition = new Vector2(0, isOrnament ? 0.12f : 0);
        _plate.Owner.LocalPosition = new Vector2(_away * ((Width - _plate.Size.X) / 2 - PaddingSide), 0.04f);

        _rest = new Vector2(0, View.Bottom + MathF.Max(UsualTop, under + _card.Size.Y));
        return Rect.Around(_rest + _card.Owner.LocalPosition, _card.Size);
    }

    /// <summary>From 0, out of sight, to 1, at rest.</summary>
    public void Slide(float t)
    {
        var from = _away == 0 ? new Vector2(0, -0.5f) : new Vector2(-_away * 0.9f, 0);
        (_root.Active, _root.Opacity, _root.LocalPosition) = (t > 0, t, _rest + from * (1 - t));
    }

    // A square on its corner, sunk into the card's top edge: gold behind the card, parchment over it.
    private Widget Tail(float side, Color color)
    {
        var x = MathF.Min(View.Right - 3.5f, Width / 2 - 1.9f);
        return Plate(new Vector2(side), color, side - 0.38f).Named("Tail").At(-_away * x, -0.02f).Turned(45);
    }
}
