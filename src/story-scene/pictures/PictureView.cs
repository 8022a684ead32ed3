/*
 * Builds the sheet that carries a story picture, its close button, and the animator whose states
 * ShowPicture plays by name, so the names in both must match. The tracks drive the sheet's opacity
 * and activity, while the button stands outside the sheet with its own Fader. The button acts
 * through controller.showPicture, which must be set by the time it is pressed.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of a story picture: in a parchment frame over the dimmed stage, or filling the view.</summary>
internal static class PictureView
{
    private const float FadeInSeconds = 0.9f;
    /// <summary>
    /// Must stay below the 2.1 seconds after which ShowPicture releases the picture, or it would
    /// vanish in mid-fade.
    /// </summary>
    private const float FadeOutSeconds = 1.4f;

    private const float WithdrawSeconds = 0.4f;

    private static readonly Vector2 Framed = new(9, 12);

    public static ShowPicture Build(Controller controller)
    {
        var mount = Group("Mount",
            Card(Framed + new Vector2(0.56f)).Out(out SceneObject frame),
            Picture(null, Framed).Out(out SpriteRenderer picture).With(new FadeInOnArrival(picture)));
        var sheet = Group("Sheet", Backdrop(Theme.Backdrop), mount).Hidden();
        // Sits 1.7 above the view's bottom but no lower than -8.6: a bottom of -9 gives -7.3, one
        // of -12 gives -8.6.
        var button = Group("Close picture", PrimaryButton("ui.story.continue", () => controller.showPicture.Hide(), 5.2f))
            .At(0, MathF.Max(View.Bottom + 1.7f, -8.6f)).Hidden().Fading().Out(out Fader buttonFader);

        // The full-screen picture shrinks to 1 where the framed one grows to it, so that its edges
        // do not come inside the view.
        var animator = new Animator()
            .State("Show", Arrange(isFull: false), Fade(0, 1, FadeInSeconds), Track.Scale(mount, 0.96f, 1, FadeInSeconds))
            .State("ShowFullScreen", Arrange(isFull: true), Fade(0, 1, FadeInSeconds), Track.Scale(mount, 1.06f, 1, 2))
            .State("Hide", Fade(1, 0, FadeOutSeconds))
            .State("HideFullScreen", Fade(1, 0, FadeOutSeconds))
            .State("Withdraw", Withdraw());

        return Group("Story picture", sheet, button).OnLayer(Layers.Windows).With(animator).Object.Add(new ShowPicture
        {
            controller = controller,
            blackout = animator,
            button = buttonFader,
            picture = new BorrowedPicture(picture),
        });

        Track Fade(float from, float to, float seconds) =>
            new(level => (sheet.Object.Opacity, sheet.Object.Active) = (level, level > 0), (0, from), (seconds, to));

        // A picture that cannot be had fails wherever the fade-in has got to, and the sheet leaves from there.
        Track Withdraw() => new(
            level => (sheet.Object.Opacity, sheet.Object.Active) = (MathF.Min(sheet.Object.Opacity, level), level > 0),
            (0, 1), (WithdrawSeconds, 0));

        // The single key at time 0 sets the layout as the state begins. Both layouts share these
        // objects, so each value is set either way and none is left over from the other.
        Track Arrange(bool isFull) => new(_ =>
        {
            (frame.Active, mount.Object.LocalPosition) = (!isFull, new Vector2(0, isFull ? 0 : 0.5f));
            (picture.Size, picture.Fit, picture.CornerRadius) =
                isFull ? (View.Size, SpriteFit.Cover, 0) : (Framed, SpriteFit.Contain, 0.22f);
        }, (0, 0));
    }
}
