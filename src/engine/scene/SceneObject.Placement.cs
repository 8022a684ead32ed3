namespace Quillmere.Engine;

// Where the object is and how it is layered. The world has 100 pixels to a unit, y up, and its origin mid-screen.
public sealed partial class SceneObject
{
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Multiplies the alpha of everything drawn by this object and under it.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>Higher layers are drawn later and touched first. None means the parent's.</summary>
    public int? SortingLayer { get; set => Change(ref field, value); }

    /// <summary>The order within the layer; none means the parent's. Ties go to whatever comes later in the tree.</summary>
    public int? SortingOrder { get; set => Change(ref field, value); }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float OpacityInTree => Opacity * (Parent?.OpacityInTree ?? 1);

    public Depth Depth => DepthUnder(Parent?.Depth ?? default);

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    internal Matrix3x2 LocalToParent =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(LocalPosition);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Gives NaN for an object scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    internal Depth DepthUnder(Depth parent) => new(SortingLayer ?? parent.Layer, SortingOrder ?? parent.Order);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Redraw();
    }
}
