/*
 * Kills a simulated device at chosen moments of play and checks that the next launch brings back
 * what the player held. For each seed, Play walks through Moments: PlayUpTo drives the bot while a
 * Witness records each frame, the game is killed, and the save files may be rewritten as if the
 * last write had been cut short. The relaunched game must then match one of the states the Witness
 * allows. What is expected gets read before the kill and files are altered only between the kill
 * and the next start, so that order must be kept.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Xunit.Abstractions;

namespace Quillmere.Tests;

/// <summary>A reader's game is killed again and again, at the worst moments, and launched anew each time.</summary>
public sealed class AbruptStopTests(ITestOutputHelper output)
{
    private const float FrameSeconds = 0.1f;

    /// <summary>
    /// Order matters: a run that is not full takes only the first five, so StorePayment and the
    /// planned AnyFrame stops are left to full runs.
    /// </summary>
    private static readonly Moment[] Moments =
    [
        Moment.PageTaken, Moment.ApplesSpent, Moment.Flush, Moment.StoreDelivery, Moment.SeriesEnd,
        Moment.AnyFrame, Moment.ApplesSpent, Moment.Flush, Moment.StorePayment, Moment.AnyFrame,
    ];

    private static readonly string[] Products =
        [Purchaser.best_offer, Purchaser.minimal_benefit_apples, Purchaser.minimal_benefit_pages];

    private readonly Endurance _run = new(output);

    private enum Moment
    {
        AnyFrame,
        PageTaken,
        ApplesSpent,
        StorePayment,
        StoreDelivery,
        SeriesEnd,
        Flush,
    }

    [Fact]
    public void Nothing_is_lost_or_charged_twice_when_the_game_is_killed() => _run.Run(smallSeeds: 1, fullSeeds: 20, Play);

    private void Play(int seed)
    {
        var random = new Random(seed);
        using var game = (seed % 4 == 3 ? new World() : Sampler.Story.Open()).NewDevice().LaunchToMenu();
        var bot = new Bot(game, seed) { FrameSeconds = FrameSeconds };
        foreach (var moment in Moments.Take(Endurance.IsFull ? Moments.Length : 5))
        {
            // A new Witness for each stop, since it listens to this run of the game and its first
            // look is the baseline for what follows.
            var witness = new Witness(game);
            var reached = PlayUpTo(moment, game, bot, witness, random);
            // Only a frame that has just written can be torn. A Flush stop then always is, other
            // stops half the time.
            var isTorn = witness.HasJustWritten && (reached == Moment.Flush || random.OneIn(2));
            // Read while the game still runs, because FairSteps asks the live story for its
            // current step. Null means that there is no open series whose place must be kept.
            List<int>? steps = game.Scene == SceneNames.Game && game.StoryState.OpenPart && !witness.HasEndedSeries
                ? witness.FairSteps
                : null;
            Assert.True(game.Errors.Count == 0, game.Errors.FirstOrDefault());
            game.Kill();
            if (isTorn)
                TearWrite(game.Settings.DataFolder, witness, random);

            // The shop is told of a delivery by a worker, which has not got to it yet.
            foreach (var (path, product) in witness.Before.Receipts)
                File.WriteAllText(path, product);
            // Comes after the files were altered, so the interrupted start-up has to cope with
            // them and leave the following start an equally good state.
            if (random.OneIn(4))
                KillDuringStartUp(game, random);

            game.Start().Wait(0.1f);
            // The witness has not watched since the kill, so its frames are still the last ones
            // before it.
            Assert.Contains(Holdings.Of(game), witness.FairHoldings(isTorn));
            if (steps is not null)
                Assert.Contains(game.StoryState.CurrentStep, steps);
            _run.Count("stops");
            _run.Count($"stops at {reached}");
            _run.Count("stops inside a write", isTorn ? 1 : 0);
            _run.Count("stops inside a series", steps is null ? 0 : 1);
        }

        // The last relaunch has to lead somewhere too.
        bot.PlayUntil(() => bot.HasFinished || (game.Scene == SceneNames.Game && game.Story.Turn.Line.Text != ""));
        Assert.True(game.Errors.Count == 0, game.Errors.FirstOrDefault());
    }

    /// <summary>Answers the moment that it stopped at, which is any frame once the books have run out.</summary>
    private static Moment PlayUpTo(Moment moment, Device game, Bot bot, Witness witness, Random random)
    {
        if (moment is Moment.StorePayment or Moment.StoreDelivery)
        {
            PlayUntil(() => game.Scene == SceneNames.Menu && !game.IsCovered);
            game.Tap("More apples");
            game.Tap(random.Pick(Products));
            game.Tap("ui.payment.confirm");
            witness.Watch();
            // A delivery stop waits up to 600 frames and ends on the frame that credits the
            // product. A payment stop runs its full 0 to 44 frames, since IsDelivered stays false
            // for it.
            for (var frames = moment == Moment.StoreDelivery ? 600 : random.Next(45); frames > 0 && !IsDelivered(); frames--)
            {
                game.Step();
                witness.Watch();
            }

            Assert.NotEmpty(witness.Payments);
            return moment;
        }

        // These two moments could come at once after a launch, so up to 399 frames are played
        // first to spread them out.
        var isRandom = moment is Moment.AnyFrame or Moment.Flush;
        PlayFor(isRandom ? random.Next(400) : 0);
        bool Happened() => moment switch
        {
            Moment.PageTaken => witness.HasSpentPage,
            Moment.ApplesSpent => witness.HasSpentApples,
            Moment.SeriesEnd => witness.HasEndedSeries,
            Moment.Flush => witness.HasJustWritten,
            _ => true,
        };
        PlayUntil(() => Happened() || bot.HasFinished);
        if (!Happened())
            return Moment.AnyFrame;
        // Other stops fall on the frame itself or a few frames later. Flush gets no extra frames,
        // because HasJustWritten compares only the last two frames watched.
        PlayFor(isRandom ? 0 : random.Pick(0, 0, 1, 1, 2, 5, 12));
        return moment;

        bool IsDelivered() => moment == Moment.StoreDelivery && witness.Now.Credited > witness.Before.Credited;

        void PlayFor(int frames) => PlayUntil(() => frames-- <= 0);

        void PlayUntil(Func<bool> condition)
        {
            var hasActed = false;
            bot.PlayUntil(() =>
            {
                // The first check comes before the bot has acted. Watching there would make Before
                // equal to Now and wipe out the very change that the previous call stopped at.
                if (hasActed)
                    witness.Watch();
                hasActed = true;
                return condition();
            }, what: $"{moment}");
        }
    }

    /// <summary>Leaves the files as they were inside the last frame's write: the save first, then its backup.</summary>
    private static void TearWrite(string folder, Witness witness, Random random)
    {
        var (save, backup) = (Path.Combine(folder, "save.bin"), Path.Combine(folder, "save_backup.bin"));
        var (written, isSaveDone) = (witness.Now.Save, random.OneIn(2));
        File.WriteAllBytes(save, isSaveDone ? written : witness.Before.Save);
        File.WriteAllBytes(backup, witness.Before.Save);
        // For 100 bytes written this gives 0, 0 to 99, or 100: an empty temporary file, a cut one,
        // or a whole one that had not yet taken its final name.
        var length = random.Pick(0, random.Next(written.Length), written.Length);
        File.WriteAllBytes($"{(isSaveDone ? backup : save)}.tmp", written[..length]);
    }

    private void KillDuringStartUp(Device game, Random random)
    {
        game.Launch();
        // May run no frame at all, and stops early once the game has started, so the kill lands at
        // any point of the start-up.
        for (var frames = random.Next(150); frames > 0 && !game.IsStarted; frames--)
            game.Step();
        game.Kill();
        _run.Count("further stops during start-up");
    }
}
