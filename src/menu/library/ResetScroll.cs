namespace Quillmere.MainMenu;

/// <summary>Shows a list from its top whenever it appears.</summary>
public sealed class ResetScroll(ScrollView scroll) : Component
{
    protected override void OnEnable() => scroll.NormalizedPosition = new Vector2(0.5f, 1);
}
