namespace Quillmere.MainMenu;

/// <summary>Holds the sign-in buttons. Only the Google account can be linked by hand, so an Apple button is taken away.</summary>
public sealed class ButtonsPlatformControl : Component
{
    public SceneObject? GoogleButton;
    public SceneObject? AppleButton;

    protected override void OnCreate() => AppleButton?.Destroy();
}
