namespace Quillmere.Engine;

/// <summary>The run's one view of the world, centred on the origin. It starts out showing at least the design view.</summary>
public sealed class Camera
{
    public const float PixelsPerUnit = 100;

    private const float LensDistance = 10;

    public static readonly Vector2 DesignView = new(10.8f, 19.2f);

    internal Camera(float aspect)
    {
        Aspect = aspect;
        Size = MathF.Max(DesignView.Y, DesignView.X / aspect) / 2;
    }

    public static Camera Main => Runtime.Current.Camera;

    /// <summary>Width over height.</summary>
    public float Aspect { get; }

    /// <summary>Half the visible height, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            Runtime.Current.NeedsDraw |= field != value;
            field = value;
        }
    }

    /// <summary>
    /// When set, the camera has a lens: this vertical angle, in degrees, decides how much of the flat world it sees.
    /// </summary>
    public float? FieldOfView
    {
        get;
        set
        {
            field = value;
            if (value is { } degrees)
                Size = LensDistance * MathF.Tan(float.DegreesToRadians(degrees) / 2);
        }
    }

    /// <summary>The visible part of the world.</summary>
    public Rect View => Rect.Around(Vector2.Zero, new Vector2(Aspect, 1) * Size * 2);

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;
}
