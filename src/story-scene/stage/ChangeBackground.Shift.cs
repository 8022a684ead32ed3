namespace Quillmere.StoryScene;

// Sliding the background: a little towards whoever speaks, or in a pan that hands the story on.
public sealed partial class ChangeBackground
{
    private const float PauseAfterPan = 0.5f;

    /// <summary>How far the background leans for a speaker, and so the margin that a pan keeps at both ends.</summary>
    public float PowerShift;

    public float speedMiniShiftInDialog;
    public float SpeedShift;

    private float StartPosition;
    private float EndingPositions;
    private float FirstTime;
    private float equalizer;
    private bool CallNextStep;

    public enum sideShift
    {
        ToLeft,
        ToRight,
        Center,
    }

    /// <summary>Where the background rests between leans.</summary>
    public float CurrentPositionX { get; private set; }

    public bool ShiftBool { get; private set; }

    private float X
    {
        get => Owner.LocalPosition.X;
        set => Owner.LocalPosition = new Vector2(value, 0);
    }

    private float PanLimit => CameraOverview.GetSize().Left + BackgroundSpriteRenderer!.Bounds.Width / 2 - PowerShift;

    public void ResetData() => X = CurrentPositionX = 0;

    /// <summary>Restores a saved pan, as far as this screen allows: the save may come from a narrower one.</summary>
    public void RestAt(float x) => X = CurrentPositionX = MathF.CopySign(MathF.Min(MathF.Abs(x), MathF.Abs(PanLimit)), x);

    public void ShiftBack(sideShift _sideShift) => StartShift(
        CurrentPositionX + _sideShift switch { sideShift.ToLeft => PowerShift, sideShift.ToRight => -PowerShift, _ => 0 },
        speedMiniShiftInDialog);

    /// <summary>Pans until that column of the picture is in the middle, or the picture ends.</summary>
    public void ShiftBack(float NumberPixelInSprite)
    {
        if (BackgroundSpriteRenderer is not { Sprite: { } sprite } picture)
            throw new InvalidOperationException("there is no picture to pan");

        var offset = (NumberPixelInSprite / sprite.PixelSize.X - 0.5f) * picture.Bounds.Width;
        CurrentPositionX = offset > PanLimit ? -PanLimit : MathF.Min(PanLimit, -offset);
        StartShift(CurrentPositionX, MathF.Abs(X - CurrentPositionX));
        (CallNextStep, _turn) = (true, ControllerScr.Turn);
    }

    private void StartShift(float to, float slowness) =>
        (StartPosition, EndingPositions, FirstTime, equalizer, ShiftBool) = (X, to, 0, slowness, true);

    // The further from both ends, the faster.
    private void Shift()
    {
        var factor = MathF.Min(MathF.Min(MathF.Abs(StartPosition - X), MathF.Abs(EndingPositions - X)), 50);
        FirstTime = equalizer == 0 ? 1 : MathF.Min(1, FirstTime + FPS.deltatime * (1 + 1.5f * factor) * SpeedShift / equalizer);
        X = StartPosition + (EndingPositions - StartPosition) * FirstTime;
        if (FirstTime < 1)
            return;

        var handsBack = CallNextStep;
        ShiftBool = CallNextStep = false;
        if (handsBack)
            _turn!.HandBack(PauseAfterPan);
    }
}
