namespace Quillmere.Tests;

public sealed class RestTests
{
    [Fact]
    public void The_menu_and_a_line_that_waits_for_a_tap_are_not_drawn_again_and_allocate_nothing()
    {
        using var game = new World().NewDevice().LaunchToMenu();
        Assert.Equal((0, 0L), FramesDrawnAndBytesAllocatedAtRest(game));

        game.StartBook();
        game.WaitUntil(() => game.Story.AwaitsTap && !game.IsCovered && game.Line != "");
        Assert.Equal((0, 0L), FramesDrawnAndBytesAllocatedAtRest(game));
    }

    /// <summary>
    /// Lets whatever is still settling finish, the upload of the last line that the interval between uploads held back
    /// included, then counts over ten seconds at rest.
    /// </summary>
    private static (int Frames, long Bytes) FramesDrawnAndBytesAllocatedAtRest(Device game)
    {
        game.Wait(16);
        game.Host.Capture().Dispose();
        var (drawn, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            if (game.Host.Runtime.NeedsDraw)
            {
                drawn++;
                game.Host.Capture().Dispose();
            }
        }

        return (drawn, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
