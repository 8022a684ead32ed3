using Services.Windows;

namespace Quillmere.SceneKit;

/// <summary>Shows that a button cannot be pressed.</summary>
public sealed class DimWhenOff(PressButton button, SceneObject face) : Component
{
    private const float Dimmed = 0.45f;

    protected override void OnLateFrame() => face.Opacity = button is { Enabled: true, Interactable: true } ? 1 : Dimmed;
}
