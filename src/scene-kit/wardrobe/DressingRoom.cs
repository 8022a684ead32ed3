/*
 * Shows a story's wardrobe background behind the hero and falls back to a shaded wall. Build makes
 * both wall and component; Load then swaps the picture, and exactly one of background and wall is
 * meant to show.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>A story's "Wardrobe" background, and a plain wall for as long as there is none.</summary>
public sealed class DressingRoom(SceneObject wall) : Component
{
    private SceneObject? background;

    public static Widget Build(out DressingRoom room)
    {
        var wall = Shade(View.Size, Theme.Plum, Theme.Ink);
        return Group("Dressing room", wall).With(room = new DressingRoom(wall));
    }

    public Promise<SceneObject> Load(IStoryResourcesProvider story)
    {
        // Runs before the request, so the wall shows during loading and stays if the load fails.
        ReleaseBackground();
        return story.GetBackground(ScenarioConsts.WARDROBE, Owner).Then(ChangeBackground);
    }

    private void ChangeBackground(SceneObject newBackground) => (background, wall.Active) = (newBackground, false);

    private void ReleaseBackground()
    {
        background.ReleaseAndDestroy();
        (background, wall.Active) = (null, true);
    }
}
