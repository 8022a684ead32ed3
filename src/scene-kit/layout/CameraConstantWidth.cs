namespace Quillmere.SceneKit;

/// <summary>Keeps the design's width in view whatever the aspect, as far as <see cref="WidthOrHeight"/> says.</summary>
public sealed class CameraConstantWidth : Component
{
    private float _initialSize;
    private float _initialFov;
    private float _horizontalFov = 120;

    public Vector2 DefaultResolution { get; init; } = new(1080, 1920);

    /// <summary>0 keeps the design's width, 1 keeps the camera as it was set up.</summary>
    public float WidthOrHeight { get; init; } = 1;

    /// <summary>Switched to matching the width on a screen that is narrower than the design.</summary>
    public IReadOnlyList<ViewScaler> CanvScal { get; init; } = [];

    public bool OnlyStart { get; init; }

    public bool OnlyCanvas { get; init; }

    private float TargetAspect => DefaultResolution.X / DefaultResolution.Y;

    private float SizeForDesignWidth => _initialSize * (TargetAspect / Camera.Main.Aspect);

    /// <summary>The vertical field of view for a horizontal one, in degrees. With the inverse aspect it converts back.</summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(hFovInDeg) / 2) / aspectRatio));

    protected override void OnStart()
    {
        var camera = Camera.Main;
        (_initialSize, _initialFov) = (camera.Size, camera.FieldOfView ?? 0);
        _horizontalFov = CalcVerticalFov(_initialFov, 1 / TargetAspect);
        if (camera.FieldOfView is not null)
        {
            Adjust();
        }
        else if (SizeForDesignWidth > _initialSize)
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
            camera.Size = float.Lerp(SizeForDesignWidth, _initialSize, blend);
        else
            camera.FieldOfView = float.Lerp(CalcVerticalFov(_horizontalFov, camera.Aspect), _initialFov, blend);
    }
}
