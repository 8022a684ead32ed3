/*
 * Builds a bar of three buttons and a tab that trade places, and returns the ShowUpperButtons
 * component that plays the two animations. The buttons slide up out of view while the tab fades
 * in, and back again.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of the top bar, and of the tab that stays behind when it slides away.</summary>
internal static class TopBarView
{
    private const float Height = 1.9f;
    private const float SlideSeconds = 0.35f;

    public static ShowUpperButtons Build(Controller controller)
    {
        var corner = View.Right - Theme.Margin - Theme.Target / 2;
        // Reads controller.specifications at once, so that must be set before the bar is built.
        var buttons = Group("Buttons",
            IconButton("Menu", Icons.Home, controller.ExitToMenu).At(-corner, 0),
            IconButton("Stats", Icons.Stats, controller.specifications.ShowSpecificationWindow)
                .At(corner - Theme.Target - Theme.Gap, 0),
            IconButton("Wardrobe", Icons.Hanger, null).At(corner, 0).Out(out PressButton wardrobe));
        // The group's middle lies Height / 2 below the screen's top, so the tab is centred on the
        // edge and only its lower half shows.
        var tab = Pill(new Vector2(1.9f, 1.5f)).Named("Tab").At(0, Height / 2)
            .Holding(Icon(Icons.ArrowRight, 0.5f, Theme.Gold).Turned(-90).At(0, -0.38f));

        var (shown, hidden) = (new Vector2(0, -0.08f), new Vector2(0, Height));
        var animator = new Animator()
            .State(Fader.ShowState, Track.Move(buttons, hidden, shown, SlideSeconds), Track.Fade(tab, 1, 0, SlideSeconds))
            .State(Fader.HideState, Track.Move(buttons, shown, hidden, SlideSeconds), Track.Fade(tab, 0, 1, SlideSeconds));

        // The collider belongs to the group, not to the sliding buttons, so it still takes taps
        // when they are away.
        return Group("Top bar", tab, buttons).At(0, View.Top - Height / 2).OnLayer(Layers.Hud)
            .With(new Collider(new Vector2(View.Width, Height))).With(animator)
            .Object.Add(new ShowUpperButtons(animator) { wardrobeButton = wardrobe, delay = 5 });
    }
}
