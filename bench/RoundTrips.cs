namespace Quillmere.Bench;

/// <summary>From the menu to a line of the story and back, over and over, to see whether anything is left behind.</summary>
internal static class RoundTrips
{
    private const int FramesToOneDrawn = 12;

    public static List<Result> Measure()
    {
        var frames = 0;
        using var game = new WindowedGame((desktop, seconds) =>
        {
            desktop.Runtime.Step(seconds);
            if (++frames % FramesToOneDrawn == 0)
                desktop.DrawIfChanged();
        });
        var device = game.Device.ReachMenu();

        // Up to a line with a figure, at which every trip then resumes.
        new Bot(device, seed: 1).PlayUntil(
            () => device.Scene == SceneNames.Game && device.Story is { AwaitsTap: true, MessageScr.currentCharacter: not null });
        Leave(device);

        var early = MemoryAfter(device, trips: 3);
        var late = MemoryAfter(device, trips: 27);
        return [new("memory after 30 round trips to the story, over that after 3", 100 * (late / early - 1), 5, "%")];
    }

    private static double MemoryAfter(Device device, int trips)
    {
        for (; trips > 0; trips--)
        {
            device.StartBook();
            device.WaitUntil(() => device.Story.AwaitsTap);
            Leave(device);
        }

        // Otherwise the figure would tell how long ago the collector last ran.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet;
    }

    private static void Leave(Device device)
    {
        device.Story.ExitToMenu();
        device.ReachMenu();
    }
}
