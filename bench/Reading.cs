using Quillmere.StoryScene;

namespace Quillmere.Bench;

/// <summary>The first series, read by the bot with every frame drawn, and one of its lines left standing.</summary>
internal sealed class Reading
{
    /// <summary>Workers get less time to load ahead than a player would leave them, so a hurry hides no stall.</summary>
    private const float TimesFasterThanLife = 2;

    private const float StillSeconds = 5;

    private readonly List<Frame> _frames = [];
    private Controller? _story;

    public static List<Result> Measure() => new Reading().Play();

    private static List<Result> LeaveStill(DesktopGame game)
    {
        var frames = (int)(StillSeconds * game.Runtime.TargetFrameRate);
        var (started, busy) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames && game.RunFrame(); frame++)
            game.WaitForNextFrame();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var share = (Environment.CpuUsage.TotalTime - busy) / Stopwatch.GetElapsedTime(started);
        return
        [
            new("a still screen, share of one core", 100 * share, 3, "%"),
            new("a still screen, allocated a frame", (double)allocated / frames, 0, "bytes"),
        ];
    }

    private List<Result> Play()
    {
        using var game = new WindowedGame(RunFrame);
        var device = game.Device.ReachMenu();
        device.Host.WaitsForWork = false;
        var bot = new Bot(device, seed: 1);
        bot.PlayUntil(() => device.Scene == SceneNames.Game);

        _story = device.Story;
        bot.PlayUntil(() => _story.AwaitsTap && _story.MessageScr.currentCharacter is not null);
        // A line held back by the upload interval goes up when it ends: that is work, not a still screen.
        device.Wait(16);

        // The program's first wait between frames sets up what every later one uses.
        game.Desktop.RunFrame();
        game.Desktop.WaitForNextFrame();
        var still = LeaveStill(game.Desktop);
        bot.PlayUntil(() => device.Locate("ui.ending.leave") is not null);

        var dialogue = _frames.FindAll(frame => frame.IsDialogueMoving);
        using var process = Process.GetCurrentProcess();
        return
        [
            new("dialogue frame in motion, 99th percentile", dialogue.Select(frame => frame.Whole).Percentile(99), 16, "ms"),
            new("  of which game logic", dialogue.Select(frame => frame.Logic).Percentile(99), 1, "ms"),
            new("longest frame while reading a series", _frames.Max(frame => frame.Whole), 50, "ms"),
            .. still,
            new("peak memory over a whole series", process.PeakWorkingSet64 / 1e6, 250, "MB"),
        ];
    }

    private void RunFrame(DesktopGame game, float seconds)
    {
        var logic = Samples.Milliseconds(() => game.Runtime.Step(seconds));
        var whole = logic + Samples.Milliseconds(game.DrawIfChanged);
        if (_story is not null)
        {
            // Text typing, a figure fading in or out, or the background panning or changing.
            var isMoving = _story.MessageScr.IsBusy || _story.protagonistLeftSide.GetStatus()
                || _story.protagonistRightSide.GetStatus() || _story.ChangeBackgroundScr.Active();
            _frames.Add(new Frame(logic, whole, isMoving));
        }

        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, seconds * 1000 / TimesFasterThanLife - whole)));
    }

    private readonly record struct Frame(double Logic, double Whole, bool IsDialogueMoving);
}
