namespace Quillmere.Engine;

/// <summary>
/// Cuts the shape of a sprite out of, or into, the sprites that ask for it with a <see cref="MaskInteraction"/>.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The shape. It lies where a sprite renderer on the same object would draw it.</summary>
    public Sprite? Sprite { get; set => SetVisible(ref field, value); }

    /// <summary>Pixels at least this opaque belong to the shape.</summary>
    public float AlphaCutoff { get; set => SetVisible(ref field, value); } = 0.2f;

    /// <summary>The mask reaches sprites above <c>Back</c> and up to <c>Front</c>. None means all of them.</summary>
    public (Depth Back, Depth Front)? Range { get; set => SetVisible(ref field, value); }

    internal Rect PictureBounds =>
        Owner.Get<SpriteRenderer>()?.PictureBounds(Sprite!) ?? SpriteRenderer.BoxOf(Sprite!, Sprite!.Size);

    internal bool Reaches(Depth depth) => Range is not { } range || (depth > range.Back && depth <= range.Front);
}
