namespace Quillmere.SceneKit;

public enum TypeChange
{
    next,
    previous,
    reset,
}

/// <summary>Slides its object out of sight, has the item on it changed, and slides it back in from the other side.</summary>
public sealed class Carousel : Component
{
    private const float Opaque = 255;

    /// <summary>In alpha units, 0 to 255, a second.</summary>
    public float speedShow;

    /// <inheritdoc cref="speedShow"/>
    public float speedHide;

    public Vector2 shiftToSide;

    /// <summary>Seconds out of sight between the two halves of a swap.</summary>
    public float pause;

    /// <summary>Fades along with the object, without moving.</summary>
    public SceneObject? caption;

    private float alpha = Opaque;
    private float waitingTimeAfterHidden;
    private int _side;
    private Action? _pendingChange;

    public bool IsMoving => _pendingChange is not null || alpha < Opaque;

    /// <summary>The index that a step leads to. Both ends wrap around.</summary>
    public static int Step(int index, int count, TypeChange typeChange) =>
        typeChange == TypeChange.next ? (index + 1) % count : (index + count - 1) % count;

    public void Swap(TypeChange typeChange, Action change)
    {
        _pendingChange = change;
        _side = typeChange switch
        {
            TypeChange.next => 1,
            TypeChange.previous => -1,
            _ => 0,
        };
    }

    /// <summary>Calls off a change that has not been made yet: the item that was on its way out comes back.</summary>
    public void KeepItem() => _pendingChange = null;

    protected override void OnFrame()
    {
        if (_pendingChange is { } change)
            SlideOut(change);
        else if (waitingTimeAfterHidden > 0)
            waitingTimeAfterHidden -= Clock.DeltaTime;
        else if (alpha < Opaque)
            Pose(alpha + speedShow * FPS.deltatime);
    }

    private void SlideOut(Action change)
    {
        Pose(alpha - speedHide * FPS.deltatime);
        if (alpha > 0)
            return;

        (_pendingChange, _side, waitingTimeAfterHidden) = (null, -_side, pause - Clock.DeltaTime);
        change();
    }

    private void Pose(float newAlpha)
    {
        alpha = Math.Clamp(newAlpha, 0, Opaque);
        Owner.LocalPosition = _side * shiftToSide * (1 - alpha / Opaque);
        Owner.Opacity = (int)alpha / Opaque;
        caption?.Opacity = Owner.Opacity;
    }
}
