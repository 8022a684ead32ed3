namespace Quillmere.StoryScene;

/// <summary>A cell of the shape-packing field, with the mark that shows when it is covered more than once.</summary>
public sealed class PointInField(SpriteRenderer spriteRenderer) : Component
{
    public int countInstallPuzzles { get; set; }

    public void Check() => spriteRenderer.Enabled = countInstallPuzzles > 1;
}
