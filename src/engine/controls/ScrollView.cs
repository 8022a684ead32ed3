namespace Quillmere.Engine;

/// <summary>A window onto taller content, moved by dragging, flicking or the wheel.</summary>
public sealed class ScrollView : ClipArea
{
    private const float DragThreshold = 0.2f;
    private const float UnitsPerNotch = 1.6f;
    private const float Friction = 6;

    private float _grabbedY;
    private float _grabbedOffset;
    private bool _isHeld;
    private bool _isDragging;
    private float _speed;

    /// <summary>What scrolls. Its origin is the middle of its top edge, so its children lie at negative y.</summary>
    public SceneObject Content { get; private init; } = null!;

    public float ContentHeight
    {
        get;
        set
        {
            field = value;
            Offset = Offset;
        }
    }

    /// <summary>How far the content has been scrolled from its top.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Range);
            Content.LocalPosition = new Vector2(0, Size.Y / 2 + field);
        }
    }

    /// <summary>A y of 1 is the top and 0 the bottom. There is no sideways scrolling, so x means nothing.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(0, Range > 0 ? 1 - Offset / Range : 1);
        set => (Offset, _speed) = ((1 - value.Y) * Range, 0);
    }

    private float Range => MathF.Max(0, ContentHeight - Size.Y);

    private float PointerY => Owner.ToLocal(Pointer.Position).Y;

    /// <summary>Turns <paramref name="owner"/> into a scroll view of the given size.</summary>
    public static ScrollView AddTo(SceneObject owner, Vector2 size)
    {
        owner.Add(new Collider(size));
        return owner.Add(new ScrollView { Content = new SceneObject("Content", owner), Size = size, Offset = 0 });
    }

    internal void Grab() => (_grabbedY, _grabbedOffset, _speed, _isHeld, _isDragging) = (PointerY, Offset, 0, true, false);

    internal void Drag()
    {
        var moved = PointerY - _grabbedY;
        _isDragging |= MathF.Abs(moved) > DragThreshold;
        if (!_isDragging || float.IsNaN(moved))
            return;
        var before = Offset;
        Offset = _grabbedOffset + moved;
        _speed = float.Lerp(_speed, (Offset - before) / MathF.Max(Clock.DeltaTime, 0.001f), 0.3f);
    }

    /// <summary>Returns whether the press had become a scroll.</summary>
    internal bool LetGo()
    {
        _isHeld = false;
        return _isDragging;
    }

    internal void Wheel(float notches) => _speed -= notches * UnitsPerNotch * Friction;

    protected internal override void OnFrame()
    {
        if (_isHeld || _speed == 0)
            return;
        Offset += _speed * Clock.DeltaTime;
        _speed = MathF.Abs(_speed) < 0.1f ? 0 : _speed * MathF.Exp(-Friction * Clock.DeltaTime);
    }
}
