/*
 * Fires show and hide signals at a launched game and reads back whether the overlay is up. One
 * test replays small scripts of signals and frames, the other follows one hold into its fade and
 * checks what lies under the pointer. Hides need a frame to take effect, so both tests step the
 * game before expecting a change.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public class ProcessingOverlayTests : BackendTest
{
    // "+" shows, "-" hides, "!" forces and "." is a frame; the answer is the overlay after each of them.
    [Theory]
    [InlineData(true, "+A +A -A .", "1110")]
    [InlineData(true, "+A +B -A . -B .", "111110")]
    [InlineData(true, "+A -A +B . -C .", "111111")]
    [InlineData(false, "+A . +B! -B . -B! .", "0011110")]
    public void The_overlay_is_up_while_any_requester_holds_it(bool afterStartup, string steps, string expected)
    {
        Game.Launch().WaitUntil(() => afterStartup ? Game.IsStarted : Game.Logged("LoginPlayFabCmd start"));

        // Select is lazy: the signals go out, in order, when string.Concat below walks the
        // sequence.
        var seen = steps.Split(' ').Select(step =>
        {
            if (step[0] == '+')
                Fire(new ProcessingShowSignal(step[1..2], step.EndsWith('!')));
            else if (step[0] == '-')
                Fire(new ProcessingHideSignal(step[1..2], step.EndsWith('!')));
            else
                Game.Step();
            return IsOverlayUp ? '1' : '0';
        });

        Assert.Equal(expected, string.Concat(seen));
    }

    [Fact]
    public void The_overlay_outlives_the_first_scene_and_swallows_the_pointer_until_it_starts_to_fade()
    {
        Game.HasEmptyMenu = false;
        Game.LaunchToMenu();
        var spinner = Game.Find<ProcessingOverlay>().Owner.GetInTree<SpriteRenderer>(includeInactive: true).Single().Owner;

        Fire(new ProcessingShowSignal("A"));
        Assert.Equal(Layers.Processing, LayerUnderPointer());
        Game.Wait(1);

        Fire(new ProcessingHideSignal("A"));
        Game.Step();
        Assert.NotEqual(Layers.Processing, LayerUnderPointer());
        // One frame after the hide the spinner is still active but part faded, while the pointer
        // already passes through.
        Assert.InRange(spinner.OpacityInTree, 0.5f, 0.99f);
        Assert.True(spinner.IsActiveInTree);

        Game.Wait(1);
        Assert.False(spinner.IsActiveInTree);

        // The point lies just inside the lower corner of the view, and the result is null where no
        // collider is hit.
        static int? LayerUnderPointer() => Collider.At(Camera.Main.View.Min * 0.99f)?.Owner.Depth.Layer;
    }
}
