namespace Quillmere.SceneKit;

/// <summary>Keeps a downloaded picture from popping into an empty frame.</summary>
public sealed class FadeInOnArrival(SpriteRenderer renderer) : Component
{
    protected override void OnLateFrame() =>
        Owner.Opacity = renderer.Sprite is null ? 0 : MathF.Min(1, Owner.Opacity + Clock.DeltaTime / Theme.FadeSeconds);
}
