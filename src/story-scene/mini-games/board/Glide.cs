namespace Quillmere.StoryScene;

/// <summary>Eases a piece's picture after the piece, so that the rules can move it at once and nothing is seen to jump.</summary>
/// <param name="orderInFlight">The draw order while it is catching up; none keeps the piece's.</param>
public sealed class Glide(float rate = 26, int? orderInFlight = null) : Component
{
    private const float CloseEnough = 0.005f;

    // The position and, as z, the scale.
    private Vector3 _shown;

    private Vector3 Target => new(Owner.Parent!.LocalPosition, Owner.Parent.LocalScale.X);

    protected override void OnStart() => _shown = Target;

    protected override void OnLateFrame()
    {
        var target = Target;
        var hasArrived = Vector3.Distance(_shown, target) < CloseEnough;
        _shown = hasArrived ? target : Vector3.Lerp(target, _shown, MathF.Exp(-rate * Clock.DeltaTime));
        Owner.LocalPosition = new Vector2(_shown.X - target.X, _shown.Y - target.Y) / target.Z;
        Owner.LocalScale = new Vector2(_shown.Z / target.Z);
        Owner.SortingOrder = hasArrived ? null : orderInFlight;
    }
}
