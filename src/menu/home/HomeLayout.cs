using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>How the menu shares the view's height between the current book, the shelf and the dock.</summary>
internal static class HomeLayout
{
    public const float DockHeight = 2.15f;

    /// <summary>The sorting orders of what covers the library, below every window.</summary>
    public const int BookPanelOrder = 10;
    public const int CountersOrder = 20;

    /// <summary>A fifth of what a tall screen has to spare goes to the shelf, the rest to the current book.</summary>
    public static float ShelfHeight => 5.3f + (View.Height - Camera.DesignView.Y) / 5;

    public static float ShelfBottom => View.Bottom + DockHeight;

    public static float ShelfTop => ShelfBottom + ShelfHeight;

    /// <summary>Between this and the shelf lies the shelf's heading.</summary>
    public static float FeatureBottom => ShelfTop + 0.6f;
}
