/*
 * Checks a script read from a scratch folder and then lets the bot play it, writing the faults and
 * the logs to files instead of asserting anything.
 */
using Quillmere.Check;

namespace Quillmere.Tests;

public sealed class ScratchDemo
{
    [Fact]
    public void Scratch()
    {
        var story = new TestStory(File.ReadAllText("/tmp/check/scratch.txt").TrimEnd());
        using var world = story.Open();
        var check = world.NewDevice();
        check.LaunchToMenu().StartBook();
        File.WriteAllLines("/tmp/check/check-out.txt", ContentCheck.AllFaults(world.ContentFolder, check.Story));
        check.Kill();

        var game = world.NewDevice().Launch();
        var bot = new Bot(game, 3) { Book = TestStory.Name, FrameSeconds = 0.1f };
        // The logs are written in the finally block, so they are kept even when the bot throws.
        try
        {
            bot.PlayUntil(() => bot.HasFinished, 3600);
        }
        finally
        {
            File.WriteAllLines("/tmp/check/game-log.txt", game.Errors);
            File.WriteAllLines("/tmp/check/game-all.txt", game.Host.Log.Select(line => $"{line.Kind} {line.Message}"));
        }
    }
}
