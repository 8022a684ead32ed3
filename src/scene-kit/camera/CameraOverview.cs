namespace Quillmere.SceneKit;

/// <summary>Four world coordinates, or four distances inward from them.</summary>
public readonly record struct Edges(float Left, float Right, float Top, float Bottom);

/// <summary>Measures the visible part of the world. Every scene adds one before anything that lays itself out.</summary>
public sealed class CameraOverview : Component
{
    private static readonly PerRun<float> Measure = new();

    public static Camera cam => Camera.Main;

    /// <summary>The world x of the view's right edge when the scene was made: the width class of the screen.</summary>
    public static float cameraOverview => Measure.Value;

    public static Edges GetSize() => GetSize(default(Edges));

    /// <summary>The view's edges, each moved inward by its amount.</summary>
    public static Edges GetSize(Edges sizeObject)
    {
        var (view, by) = (cam.View, sizeObject);
        return new Edges(view.Left + by.Left, view.Right - by.Right, view.Top - by.Top, view.Bottom + by.Bottom);
    }

    /// <summary>The range of a sprite's centre that keeps the whole sprite in view.</summary>
    public static Edges GetSize(SpriteRenderer objectSprite, params ReadOnlySpan<SceneObject> _scaleParents)
    {
        var half = objectSprite.LocalBounds.Size / 2 * objectSprite.Owner.LocalScale;
        foreach (var parent in _scaleParents)
            half *= parent.LocalScale;
        return GetSize(new Edges(half.X, half.X, half.Y, half.Y));
    }

    protected override void OnCreate() => Measure.Value = cam.ViewportToWorld(Vector2.UnitX).X;
}
