/*
 * Holds the scene names as constants, so loads and comparisons share one spelling.
 */
namespace Quillmere.SceneKit;

public static class SceneNames
{
    public const string Preloading = "PreloadingScene";
    public const string Menu = "Menu";
    public const string Game = "Game";
}
