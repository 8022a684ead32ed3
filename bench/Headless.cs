/*
 * Times saving, script opening and bot-driven play, all within the calling process. PlayABook
 * takes its play times and its save from one game, while Opening launches a game of its own for
 * each script length. Measure sets the resulting medians beside their targets.
 */
using Services.Save;
using Services.Utils;
using static Quillmere.Bench.Samples;

namespace Quillmere.Bench;

/// <summary>The figures that need no window.</summary>
internal static class Headless
{
    private const int Times = 5;

    public static List<Result> Measure()
    {
        var (save, minute, frames) = PlayABook();
        // If 10,000 lines took 30 ms and 40,000 took 120 ms, the ratio would be 4, within the
        // target of 6.
        var (script, longScript) = (Opening(10_000), Opening(40_000));
        return
        [
            new("serialising and hashing a save of 20 finished stories", save, 8, "ms"),
            new("opening a script of 10,000 lines", script, 50, "ms"),
            new("  one four times as long, against it (linear is 4)", longScript / script, 6, "x"),
            new("a headless minute of play, with the bot that reads the screen", minute, 1000, "ms"),
            new("  of which the game's own frames and the waits for their work", frames, 500, "ms"),
        ];
    }

    private static (double Save, double Minute, double Frames) PlayABook()
    {
        using var game = new World().NewDevice().LaunchToMenu();
        var bot = new Bot(game, seed: 1) { Book = TestStory.Name };
        bot.PlayUntil(() => game.Scene == SceneNames.Game);
        List<(double Whole, double Frames)> minutes = [];
        for (var time = 0; time < Times; time++)
        {
            // The minute is 60 seconds of the game's clock, however long it takes in real time.
            // StepTime runs on from minute to minute, so its earlier value is subtracted.
            var (end, before) = (Clock.Time + 60, game.Host.StepTime);
            var whole = Milliseconds(() => bot.PlayUntil(() => Clock.Time >= end));
            minutes.Add((whole, (game.Host.StepTime - before).TotalMilliseconds));
        }
        // The book is played to its end first, so that the story data copied below is that of a
        // finished story.
        bot.PlayUntil(() => bot.HasFinished);

        var save = new LocalSaveData { UserData = (UserData)game.UserData };
        // One story's data goes in under 20 keys, Story0 to Story19, which gives a save of that
        // size without playing 20 books.
        for (var story = 0; story < 20; story++)
            save.Stories[$"Story{story}"] = game.Get<ISaveService>().GetStoryData(TestStory.Name);
        return (Median(Times, () => Milliseconds(() => StringMD5.GetHash(save.GetSerializedString() + game.PlayerId))),
            minutes.Select(minute => minute.Whole).Percentile(50), minutes.Select(minute => minute.Frames).Percentile(50));
    }

    /// <summary>A script is read twice: for what it needs downloaded, and by the story scene.</summary>
    private static double Opening(int lines)
    {
        var series = File.ReadAllLines(Path.Combine(Repository.Content, TestStory.DeveloperName, "scripts", "s1e2.txt"));
        var script = string.Join('\n', Enumerable.Range(0, lines).Select(line => series[line % series.Length]));
        using var game = Playing.Play(script);
        return Median(Times, () =>
        {
            // A series is opened once, so the garbage of the last sample is not this one's to collect.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return Milliseconds(() =>
            {
                HashSet<string> bodyColors = [];
                new Services.Stories.SeriesConfig { text = new TextAsset("script", script) }
                    .GetContentAddresses(TestStory.DeveloperName, ref bodyColors);
                game.Story.LoadLocalData();
            });
        });
    }
}
