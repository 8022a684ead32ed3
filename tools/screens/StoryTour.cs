/*
 * Photographs the story side of the game while a bot plays it. Moment turns what is on screen into
 * a name, or null when there is nothing to take, and the album's record of names lets each be
 * taken once. LookAround then opens extra windows at a few chosen moments. When the bot has
 * finished, the testing tool is taken in a development build, and the menu of a finished reader in
 * an ordinary one.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Quillmere.StoryScene;

namespace Quillmere.Screens;

/// <summary>Follows the bot through both books, taking each kind of moment the first time it comes.</summary>
internal sealed class StoryTour(Device game, Album album)
{
    private Sprite? ShownPicture => game.Story.showPicture.Owner.GetInTree<SpriteRenderer>().First().Sprite;

    public void Walk()
    {
        // A development build keeps the snapshots that its testing tool lists.
        Relaunch(isDevelopmentBuild: true);
        var bot = new Bot(game, seed: 1) { FrameSeconds = 0.05f };
        // The stop condition doubles as the camera: each time the bot asks whether to stop, the
        // screen is checked first.
        bot.PlayUntil(() =>
        {
            if (Moment() is { } moment && !album.Has(moment))
            {
                // Taken before LookAround, which changes the screen; taking it also records the
                // name, so the detour is not repeated.
                album.Take(moment);
                LookAround(moment);
            }

            return bot.HasFinished;
        });

        game.ReachMenu();
        album.Take("menu-development");
        album.Open(">>>", "testing-tool");
        album.Open(Catalogue.Stories.First().StoryName, "testing-tool-snapshots");
        Relaunch(isDevelopmentBuild: false);
        FinishedBooks();
    }

    private void Relaunch(bool isDevelopmentBuild)
    {
        game.Settings = game.Settings with { IsDevelopmentBuild = isDevelopmentBuild };
        game.ComeBackAfter(TimeSpan.Zero).ReachMenu();
    }

    private string? Moment()
    {
        var book = Catalogue.CurrentStory.StoryNameDev;
        if (game.Scene != SceneNames.Game)
            return IsLoading() ? $"loading-{book}-{game.StoryState.SeasonNumber}" : null;

        // The first match wins, so the order matters. A mini-game that is over but not yet
        // offering its continue button gives null rather than falling through to the story
        // beneath. The toast is matched only until it has been taken, since otherwise it would
        // hide the question or line shown with it.
        return game switch
        {
            { IsInMiniGame: true } => $"mini-game-{game.MiniGame!.MiniGameName}",
            { MiniGame: not null } => Offers(Device.MiniGameContinue) ? "mini-game-won" : null,
            { OpenShowcase: { } showcase } => $"{showcase.GetType().Name}-{book}-{game.StoryState.SeriesNumber}",
            _ when Offers("ui.story.continue") => $"picture-{ShownPicture?.Name}",
            _ when game.Story.enterName.inEnterName => $"name-{game.StoryState.SeriesNumber}",
            _ when Offers("ui.ending.leave") => "end-of-series",
            { IsCovered: true } => null,
            _ when game.Story.notifications.Owner.Children[0].Opacity == 1 && !album.Has("toast") => "toast",
            { Story.AnswerScr: { AwaitsAnswer: true } panel } => $"question-{KindOf(panel)}",
            { Story: { AwaitsTap: true, MessageScr.currentCharacter: not null } } =>
                $"scene-{game.StoryState.BackgroundName}-{game.Story.PreviousSpeaker}",
            { Story.AwaitsTap: true } => $"line-{game.Story.MessageScr.endSpeakerSide}",
            _ => null,
        };
    }

    private bool Offers(string control) => game.Locate(control) is not null;

    private bool IsLoading() =>
        game.Scene == SceneNames.Menu && game.Find<LoadingStory>().wallpaper.Active && game.StoryState.ShowedAds;

    private static string KindOf(Answer panel)
    {
        // Paid is tested before gated, and gated looks only at the first answer. A paid question
        // with a countdown gives "paid-timed", so LookAround's "question-paid" means one without a
        // countdown.
        var asks = panel.board.countUserApple.IsShown ? "paid"
            : panel.board.Items[0]._containerPaid.Owner.Active ? "gated"
            : "free";
        return panel.countdown.timerQuestion ? $"{asks}-timed" : asks;
    }

    /// <summary>Opens what the bot never would.</summary>
    private void LookAround(string moment)
    {
        // These names must match what Moment builds, or the detour is silently skipped. Each
        // detour has to leave the game where the bot can play on, hence "stay" here.
        if (moment == "mini-game-chart")
        {
            album.Open(Device.MiniGameCheck, "mini-game-unsolved");
            album.Peek("Leave", "mini-game-leave", wayOut: "ui.minigame.leave.stay");
        }
        else if (moment == "question-paid")
        {
            // With no apples the paid answer opens the shortage window; the bot gets its apples
            // back afterwards.
            var apples = game.Apples;
            game.Apples = 0;
            album.Open("Paid", "not-enough-apples");
            album.Peek("ui.shortage.to_store", "store-in-series");
            game.Apples = apples;
        }
        else if (moment == "scene-archive-Ansel")
        {
            album.Open("Top bar", "top-bar");
            album.Peek("Stats", "stats");
        }
    }

    private void FinishedBooks()
    {
        album.Take("menu-after-reading");
        album.Peek("Achievements", "achievements-earned");
        album.Open("ui.menu.read", "book-finished");
        album.Open("Restart", "restart");
        album.Peek("ui.restart.season", "restart-season");
        // Tapped from the restart window's screen, so the showcase has to be awaited before the
        // picture.
        game.Tap("Wardrobe");
        game.WaitForShowcase();
        album.Take("menu-wardrobe");
    }
}
