/*
 * Moves the sprite's alpha a step each frame, up from 0 after creation, or down from 255 after
 * HideEmotion until the owner is released and destroyed.
 */
namespace Quillmere.StoryScene;

/// <summary>Fades an expression in from the moment it is added, and on request out and away.</summary>
public sealed class SmoothShowEmotions : Component
{
    public float speedShow = 2000;
    public float speedHide = 2000;

    private float currentAlpha;
    private bool show = true;
    private bool hide;

    public void HideEmotion()
    {
        (currentAlpha, show, hide) = (byte.MaxValue, false, true);
        Tint();
    }

    protected override void OnCreate() => Tint();

    protected override void OnFrame()
    {
        if (!show && !hide)
            return;

        // At 2000 a second, a frame of 1/60 s moves alpha by about 33, so a full fade takes 8
        // frames. The clamp makes it land exactly on 0 or 255, which the tests below need.
        currentAlpha = Math.Clamp(currentAlpha + (show ? speedShow : -speedHide) * Clock.DeltaTime, 0, byte.MaxValue);
        show &= currentAlpha < byte.MaxValue;
        Tint();
        if (hide && currentAlpha == 0)
            Owner.ReleaseAndDestroy();
    }

    private void Tint() => Owner.Get<SpriteRenderer>()!.Alpha = currentAlpha / byte.MaxValue;
}
