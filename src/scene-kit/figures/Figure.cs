namespace Quillmere.SceneKit;

/// <summary>How the layers of a figure are stacked, and how they cut each other.</summary>
public static class Figure
{
    public const int BodyOrder = 100;
    public const int DressOrder = 300;
    public const int AccessoryOrder = 400;
    public const int ExpressionOrder = 500;
    public const int HairOrder = 600;
    public const int HatOrder = 700;

    /// <summary>Every layer stands on the middle of its bottom edge.</summary>
    public static readonly Vector2 Pivot = new(0.5f, 0);

    /// <summary>Draws the layer at that order, except where the mask of another covers it.</summary>
    public static void DrawUnderMasks(this SpriteRenderer layer, int order)
    {
        layer.Owner.SortingOrder = order;
        layer.MaskInteraction = MaskInteraction.VisibleOutside;
    }

    /// <summary>Cuts the layer's own shape out of the layers up to <paramref name="front"/>.</summary>
    public static void Mask(this SpriteRenderer layer, float cutoff, Depth front, int backLayer = Layers.Default)
    {
        var mask = layer.Owner.Get<SpriteMask>() ?? layer.Owner.Add<SpriteMask>();
        (mask.Sprite, mask.AlphaCutoff, mask.Range) = (layer.Sprite, cutoff, (new Depth(backLayer, 0), front));
    }
}
