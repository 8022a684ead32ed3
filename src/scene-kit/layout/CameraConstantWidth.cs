namespace Quillmere.SceneKit;

/// <summary>Keeps the design's width in view whatever the aspect, as far as <see cref="WidthOrHeight"/> says.</summary>
public sealed class CameraConstantWidth : Component
{
    private float initialSize;
    private float initialFov;
    private float horizontalFov = 120;

    public Vector2 DefaultResolution { get; init; } = new(1080, 1920);

    /// <summary>0 keeps the design's width, 1 keeps the camera as it was set up.</summary>
    public float WidthOrHeight { get; init; } = 1;

    /// <summary>Switched to matching the width on a screen that is narrower than the design.</summary>
    public IReadOnlyList<ViewScaler> CanvScal { get; init; } = [];

    public bool OnlyStart { get; init; }

    public bool OnlyCanvas { get; init; }

    private float targetAspect => DefaultResolution.X / DefaultResolution.Y;

    private float SizeForDesignWidth => initialSize * (targetAspect / Camera.Main.Aspect);

    /// <summary>The vertical field of view for a horizontal one, in degrees. With the inverse aspect it converts back.</summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(hFovInDeg) / 2) / aspectRatio));

    protected override void OnStart()
    {
        var camera = Camera.Main;
        (initialSize, initialFov) = (camera.Size, camera.FieldOfView ?? 0);
        horizontalFov = CalcVerticalFov(initialFov, 1 / targetAspect);
        if (camera.FieldOfView is not null)
        {
            Adjust();
        }
        else if (SizeForDesignWidth > initialSize)
        {
            foreach (var scaler in CanvScal)
                scaler.MatchWidthOrHeight = 0;
            if (!OnlyCanvas)
                Adjust();
        }

        Enabled = !OnlyStart;
    }

    protected override void OnFrame() => Adjust();

    private void Adjust()
    {
        var (camera, blend) = (Camera.Main, Math.Clamp(WidthOrHeight, 0, 1));
        if (camera.FieldOfView is null)
            camera.Size = float.Lerp(SizeForDesignWidth, initialSize, blend);
        else
            camera.FieldOfView = float.Lerp(CalcVerticalFov(horizontalFov, camera.Aspect), initialFov, blend);
    }
}
