/*
 * Runs one seeded session per call of Play: rounds of random gestures, each followed by a bot that
 * has to find its way back into a story or to the menu. Thrash lets a Monkey act while the server
 * and the focus are switched off and on, and puts both back before Recover hands the device to a
 * Bot. CheckHealth empties the host's log after reading it, so each call judges what was logged
 * since the last one. The trail of gestures and switches is shared by the rounds and goes into the
 * failure message.
 */
using Quillmere.SceneKit;
using Xunit.Abstractions;

namespace Quillmere.Tests;

/// <summary>Random input, on a connection and a focus that come and go. Now and then a sensible player takes over.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int GesturesPerRound = 125;
    private const float SecondsToRecover = 240;

    private readonly Endurance _run = new(output);

    [Fact]
    public void Random_input_breaks_nothing_and_always_leaves_a_way_on() => _run.Run(smallSeeds: 1, fullSeeds: 50, Play);

    /// <summary>
    /// The seed decides everything, by remainders or through the one Random. Seed 14 gives a bare
    /// World (14 % 3 is 2), Android (14 % 4 is 2), a consent question (14 % 5 is 4) and a poor
    /// player (even).
    /// </summary>
    private void Play(int seed)
    {
        var random = new Random(seed);
        var sampler = Sampler.Story with { Apples = random.Pick(0, 20), Pages = random.Pick(1, 5) };
        using var game = (seed % 3 == 2 ? new World() : sampler.Open()).NewDevice();
        game.Settings = game.Settings with { Platform = seed % 4 == 3 ? AppPlatform.IOS : AppPlatform.Android };
        game.OutsideSettings = game.OutsideSettings with { AskConsent = seed % 5 == 4 };
        game.Launch();
        var isPoor = seed % 2 == 0;
        List<string> trail = [];
        try
        {
            for (var round = 0; round < (Endurance.IsFull ? 16 : 10); round++)
            {
                // Rewards would soon make every price affordable.
                if (isPoor && game.IsStarted)
                    game.Apples = random.Next(5);
                Thrash(game, new Monkey(game, random, pays: !isPoor), random, trail);
                Recover(game, random);
                CheckHealth(game);
            }
        }
        catch (Exception fault)
        {
            Assert.Fail($"After {trail.Count} moves, the last {string.Join(", ", trail.TakeLast(15))}:\n{fault}");
        }
    }

    private void Thrash(Device game, Monkey monkey, Random random, List<string> trail)
    {
        var (isServerUp, hasFocus) = (true, true);
        for (var gesture = 0; gesture < GesturesPerRound; gesture++)
        {
            // The odds depend on the present state: an outage lasts about 25 gestures, and a lost
            // focus about two.
            if (random.OneIn(isServerUp ? 150 : 25))
                SwitchServer();
            if (random.OneIn(hasFocus ? 100 : 2))
                SwitchFocus();

            // Before the game has started there is nothing to compare. The null then makes the
            // comparison of apples below false, and the assertion passes.
            var before = game.IsStarted ? Holdings.Of(game) : null;
            trail.Add(monkey.Act());
            _run.Count("gestures");
            _run.Count($"gestures in {game.Scene}");
            _run.Count("gestures with under 20 apples", game.Apples < 20 ? 1 : 0);
            monkey.Pause();
            Assert.False(game.Apples < before?.Apples && Holdings.Of(game).Goods == before.Goods, "Apples bought nothing");
            CheckHealth(game);
            RelaunchIfClosed(game);
        }

        // Recover has to find a way on with the server up and the focus held, so neither switch
        // may outlast the gestures.
        if (!isServerUp)
            SwitchServer();
        if (!hasFocus)
            SwitchFocus();

        void SwitchServer()
        {
            game.Host.Runtime.WaitForBackgroundWork();
            if (isServerUp = !isServerUp)
                game.World.StartServer();
            else
                game.World.StopServer();
            Note(isServerUp ? "server back" : "server away");
        }

        void SwitchFocus()
        {
            game.Host.Runtime.SetFocus(hasFocus = !hasFocus);
            Note(hasFocus ? "focus back" : "focus lost");
        }

        void Note(string change)
        {
            trail.Add(change);
            _run.Count(change);
        }
    }

    /// <summary>Goes on until a story has moved by two lines, or half of the time only until the menu is clear.</summary>
    private void Recover(Device game, Random random)
    {
        var bot = new Bot(game, random.Next()) { FrameSeconds = 0.1f };
        // Add is true only for a turn not seen before, so the third distinct turn ends the wait:
        // two steps on from the first.
        var (staysInMenu, lines) = (random.OneIn(2), new HashSet<object>());
        bot.PlayUntil(() =>
        {
            RelaunchIfClosed(game);
            if (game.Scene == SceneNames.Game)
                return lines.Add(game.Story.Turn) && lines.Count > 2;
            return game.Scene == SceneNames.Menu && (bot.HasFinished || (staysInMenu && !game.IsCovered));
        }, SecondsToRecover, "a way on");
        _run.Count("recoveries");
    }

    private void RelaunchIfClosed(Device game)
    {
        if (!game.Host.Runtime.IsQuitRequested)
            return;
        // Recover comes here without a check of its own, so the log is judged before the game is
        // quit.
        CheckHealth(game);
        game.Quit();
        game.Launch();
        _run.Count("relaunches");
    }

    private static void CheckHealth(Device game)
    {
        Assert.True(game.Apples >= 0 && game.Pages >= 0, $"{game.Apples} apples and {game.Pages} pages");
        foreach (var (kind, message) in game.Host.Log)
        {
            // A line of a sound script fails only for want of the server; any other failure is an exception that was caught.
            var isFault = kind == LogKind.Exception || (kind == LogKind.Error && message.Contains(" line "));
            Assert.False(isFault && !message.Contains("did not arrive") && !message.Contains("RemoteDownloadException"), message);
        }

        game.Host.Log.Clear();
    }
}
