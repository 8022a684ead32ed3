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
    public void The_overlay_outlives_the_first_scene_and_swallows_the_pointer()
    {
        Game.HasEmptyMenu = false;
        Game.LaunchToMenu();

        Fire(new ProcessingShowSignal("A"));

        Assert.Equal(Layers.Processing, Collider.At(Camera.Main.View.Min * 0.99f)?.Owner.Depth.Layer);
    }
}
