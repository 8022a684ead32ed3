/*
 * Walks a fresh player through earning and collecting achievements: three purchases of the best
 * offer light the badge, finished rows rise to the top, and collecting pays apples and reorders
 * the list. One launched game carries every step, so each check relies on the purchases and
 * payments before it. The local functions read the scene again at each call and hold no state.
 */
using UI.Achievements;

namespace Quillmere.Tests;

public sealed class AchievementsWindowTests
{
    [Fact]
    public void An_achievement_is_earned_badged_collected_and_sorted_again()
    {
        using var game = new World().NewDevice().LaunchToMenu();
        Assert.False(IsBadged());
        game.Tap("Achievements");
        game.Tap("Close");
        // Before anything is bought, first_series is at the top and buy_best at the bottom, so the
        // later order comes from the purchases.
        Assert.Equal(("first_series", "buy_best"), (Listed()[0].Model.Id, Listed()[^1].Model.Id));

        game.Tap("Store");
        for (var i = 0; i < 3; i++)
            game.Buy("best_offers");
        game.Tap("Close");
        Assert.True(IsBadged());
        game.Tap("Achievements");
        game.WaitFor("3/1");
        Assert.Equal(["buy_apples", "buy_pages", "buy_best", "first_series"], Listed().Take(4).Select(item => item.Model.Id));

        // A double click collects the row under the pointer once, and the list moves only after it.
        var (apples, collect) = (game.Apples, game.Locate("Collect")!.Value);
        // Both taps go to the point found before the first one; looking up the text again could
        // pick another row.
        game.Tap(collect);
        game.Tap(collect);
        Assert.Equal(apples + 10, game.Apples);
        game.Wait(0.6f);
        Assert.Equal(["buy_pages", "buy_best"], Listed().Take(2).Select(item => item.Model.Id));

        Collect(apples: 10);
        Collect(apples: 25);
        Assert.Equal(["buy_best", "first_series"], Listed().Take(2).Select(item => item.Model.Id));
        Assert.Equal(["Connoisseur", "Buy the best offer twice", "2/2", "+50", "Collect"], TextsOf(Listed()[0]));
        Assert.Equal(1, Listed()[0].stars.Count(star => star.Sprite == Listed()[0].starReady));

        Collect(apples: 50);
        Assert.Equal(["Connoisseur", "Buy the best offer twice", "Complete"], TextsOf(Listed()[^1]));
        // The four payments, 10 + 10 + 25 + 50 apples, leave nothing to collect, so the badge goes
        // out.
        Assert.False(IsBadged());
        Assert.Empty(game.Errors);

        bool IsBadged() => game.Find<AchievementsBubble>().Owner.Get<SpriteRenderer>()!.Enabled;

        // Rows are ordered by height on the screen, so index 0 is the top row whatever its place
        // in the scene tree.
        List<WindowAchievementItem> Listed() => [.. game.Root.GetInTree<WindowAchievementItem>(includeInactive: true)
            .OrderByDescending(item => item.Owner.Position.Y)];

        IEnumerable<string> TextsOf(WindowAchievementItem item) => item.Owner.GetInTree<TextLabel>().Select(label => label.Text);

        void Collect(int apples)
        {
            var before = game.Apples;
            game.Tap("Collect");
            Assert.Equal(before + apples, game.Apples);
            game.Wait(0.6f);
        }
    }
}
