namespace Quillmere.Bench;

/// <summary>A first launch, as the program does it, timed from just before the process was started.</summary>
internal static class Launch
{
    // What start-up waits by design: the connection check's 0.1 s, five gaps of 0.334 s between requests, and the 0.05 s
    // and 0.5 s before the menu.
    private const double StartUpWaitsSeconds = 0.1 + 5 * 0.334 + 0.05 + 0.5;
    private const double MenuMarginSeconds = 0.5;
    private const double PatienceSeconds = 60;
    private const double SettlingSeconds = 3;

    public static List<Result> Measure(long launchedAt)
    {
        using var data = new TemporaryFolder();
        using var game = new DesktopGame(WindowedGame.Settings(data.Path));

        // The boot scene before it is only black.
        var firstFrame = SecondsUntilDrawn(SceneNames.Preloading);
        var menu = SecondsUntilDrawn(SceneNames.Menu);

        // What a player sees the game hold once its menu has settled, with no collection forced.
        var settled = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(settled).TotalSeconds < SettlingSeconds && game.RunFrame())
            game.WaitForNextFrame();
        return
        [
            new("launch to first frame", firstFrame, 1, "s"),
            new("launch to menu", menu, StartUpWaitsSeconds + MenuMarginSeconds, "s"),
            new("memory at the menu", Environment.WorkingSet / 1e6, 200, "MB"),
        ];

        double SecondsUntilDrawn(string scene)
        {
            while (game.RunFrame() && Stopwatch.GetElapsedTime(launchedAt).TotalSeconds is < PatienceSeconds and var seconds)
            {
                if (game.Runtime.ActiveScene == scene)
                    return seconds;
                game.WaitForNextFrame();
            }

            throw new InvalidOperationException($"The game did not reach the scene {scene}.");
        }
    }
}
