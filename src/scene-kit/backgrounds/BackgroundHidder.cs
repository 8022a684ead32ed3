namespace Quillmere.SceneKit;

/// <summary>A cover that fades in place of a background whose parts would show through each other.</summary>
public sealed class BackgroundHidder(Renderer black) : Component
{
    private readonly Color _own = black.Color;

    /// <summary>Tints the cover, and sets how much it hides.</summary>
    public void ChangeColor(Color value) =>
        black.Color = new Color(_own.R * value.R, _own.G * value.G, _own.B * value.B, value.A);
}
