namespace Quillmere.Bench;

/// <summary>A first launch, as the program does it, timed from just before the process was started.</summary>
internal static class Launch
{
    private const double StartUpWaitsSeconds = 2.3;
    private const double PatienceSeconds = 60;

    public static List<Result> Measure(long launchedAt)
    {
        using var data = new TemporaryFolder();
        using var game = new DesktopGame(WindowedGame.Settings(data.Path));

        // The boot scene before it is only black.
        var firstFrame = SecondsUntilDrawn(SceneNames.Preloading);
        var menu = SecondsUntilDrawn(SceneNames.Menu);
        return [new("launch to first frame", firstFrame, 1, "s"), new("launch to menu", menu, 1.35 * StartUpWaitsSeconds, "s")];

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
