/*
 * Runs once, on creation: finds the cloth's sprite in the atlas, leaves it at zero alpha, then
 * reads the object's own name for words that set its draw order and masks. The checks run one
 * after another, so a name that holds several of the words gets the settings of each, and a later
 * one overrides an earlier one. The name of the object two levels up decides between wardrobe and
 * stage settings.
 */
namespace Quillmere.SceneKit;

/// <summary>Gives a cloth its picture, and the draw order and mask that the words in its name ask for.</summary>
public sealed class LoadSprite(SpriteAtlas spriteAtlas, string originalName = "") : Component
{
    private const float HairCutoff = 0.95f;
    private const float DressCutoff = 0.85f;

    private SpriteRenderer _renderer = null!;

    protected override void OnCreate()
    {
        // Without a grandparent the method ends here: no renderer is found or added, and the order
        // stays as it was.
        if (Owner.Parent?.Parent is not { } slot)
            return;

        var inWardrobe = slot.Name.Contains("Wardrobe");
        _renderer = Owner.Get<SpriteRenderer>() ?? Owner.Add<SpriteRenderer>();
        // A name passed to the constructor goes before the object's own. If the atlas has no such
        // sprite, the pivot step is skipped and the sprite is null.
        _renderer.Sprite = spriteAtlas.GetSprite(originalName == "" ? Owner.Name : originalName)?.WithPivot(Figure.Pivot);
        _renderer.Color = Color.White.WithAlpha(0);
        if (inWardrobe)
            Owner.SortingLayer = Layers.WardrobeCharacter;

        var name = Owner.Name.ToLowerInvariant();
        if (name.Contains(StoryConsts.CLOTH_TYPE_BIJOUTERIE))
            Owner.SortingOrder = name.Contains("up") ? Figure.HatOrder : Figure.AccessoryOrder + (inWardrobe ? 1 : 0);
        if (name.Contains(StoryConsts.CLOTH_TYPE_HAIR))
            SetUpHair(inWardrobe);
        // The stacked case has to be tested first, because its name also holds the plain dress
        // word.
        if (name.Contains(StoryConsts.CLOTH_TYPE_DRESS) && name.Contains("order"))
            SetUpStackedDress();
        else if (name.Contains(StoryConsts.CLOTH_TYPE_DRESS))
            SetUpDress(inWardrobe);
        if (name.Contains(StoryConsts.BODY))
            _renderer.DrawUnderMasks(Figure.BodyOrder);
    }

    private void SetUpHair(bool inWardrobe)
    {
        Owner.SortingOrder = Figure.HairOrder;
        if (inWardrobe)
            _renderer.Mask(HairCutoff, new Depth(Layers.WardrobeControls, 0), Layers.WardrobeCharacter);
        else
            _renderer.Mask(HairCutoff, new Depth(Layers.Default, 1000));
    }

    private void SetUpDress(bool inWardrobe)
    {
        _renderer.DrawUnderMasks(inWardrobe ? 400 : Figure.DressOrder);
        if (inWardrobe)
            _renderer.Mask(DressCutoff, new Depth(Layers.WardrobeCharacter, 399), Layers.WardrobeCharacter);
        else
            _renderer.Mask(DressCutoff, new Depth(Layers.Default, 250));
    }

    // "order=2" lifts one piece of an outfit over another; "AddMask+1" also cuts away the pieces up to that one.
    private void SetUpStackedDress()
    {
        // With DressOrder as D, "order=2" draws at D+2 and puts its mask at 250.
        // "order=2AddMask+1" draws at D+3 and puts its mask at D+2, which is over a plain
        // "order=1" piece at D+1.
        var masksDresses = Owner.Name.Contains("AddMask");
        _renderer.DrawUnderMasks(Figure.DressOrder + DigitAfter('=') + (masksDresses ? 1 : 0));
        _renderer.Mask(DressCutoff, new Depth(Layers.Default, masksDresses ? Figure.DressOrder + 1 + DigitAfter('+') : 250));
    }

    /// <summary>
    /// Reads one character, the first after the first sign, so "order=12" gives 1. A missing sign
    /// or a non-digit throws.
    /// </summary>
    private int DigitAfter(char sign) => Owner.Name.Split(sign) is [_, [var digit and >= '0' and <= '9', ..], ..]
        ? digit - '0'
        : throw new FormatException($"The cloth \"{Owner.Name}\" needs a digit after '{sign}'.");
}
