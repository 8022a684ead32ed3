namespace Quillmere.Engine;

/// <summary>Keeps whatever is under its object from being seen or touched outside an upright rectangle.</summary>
public class ClipArea : Component
{
    public Vector2 Size { get; set => SetVisible(ref field, value); }

    public Rect Bounds => Rect.Around(Vector2.Zero, Size).Transform(Owner.LocalToWorld);
}
