/*
 * Plays short scripts with a mini-game command on a Device and checks what the story keeps of each
 * outcome: solved, given up, bought, left or failed to load. The outcome is read from the spoken
 * line, the apple balance, the saved result and the analytics events. The theories run once for
 * each name in Shipped, mostly on the looping script of OverAndOver, which brings the same game
 * back for a second round.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public class MiniGameHostTests
{
    /// <summary>
    /// Each name is also a file under Salt/MiniGames and a part of the key salt.game.{name}.fault,
    /// so a new entry needs both.
    /// </summary>
    public static readonly TheoryData<string> Shipped = ["chart", "trunk", "lens"];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void The_story_branches_on_whether_the_game_was_solved_or_given_up(string name)
    {
        using var game = Play(OverAndOver(name));
        var fault = game.Get<ILocalizationService>().Localize($"salt.game.{name}.fault")!;
        game.WaitForMiniGame();
        // The text must be absent before the check, or waiting for it afterwards would prove
        // nothing.
        Assert.False(game.Sees(fault));
        game.Tap(Device.MiniGameCheck);
        game.WaitFor(fault);

        game.GiveUpMiniGame();
        Assert.Equal("Not passed", game.Line);
        // Counted after the first round, so an equal count after the second shows that replaying a
        // game does not pile up loaded assets.
        var loaded = Assets.LoadedCount;

        game.Next().SolveMiniGame();
        Assert.Equal("Passed", game.Line);
        Assert.Equal(["minigame_cancelled", "minigame_passed"], MiniGameEvents(game));
        Assert.Equal(loaded, Assets.LoadedCount);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_skip_is_paid_once_and_is_free_when_the_game_comes_again(string name)
    {
        using var game = Play(OverAndOver(name));
        // 25 apples less the price of 10 leave 15. In the second round 3 apples could not cover
        // 10, so passing with 3 left shows that the skip costs nothing.
        game.Apples = 25;
        Assert.Equal("10", game.WaitForMiniGame().txtPrice.Text);
        game.SkipMiniGame();
        Assert.Equal(("Passed", 15), (game.Line, game.Apples));

        game.Apples = 3;
        Assert.Equal("0", game.Next().WaitForMiniGame().txtPrice.Text);
        game.SkipMiniGame();
        Assert.Equal(("Passed", 3), (game.Line, game.Apples));
        Assert.Equal(["minigame_paid", "minigame_passed", "minigame_passed"], MiniGameEvents(game));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_win_outlives_a_kill_while_its_window_shows_or_while_the_game_closes(string name)
    {
        // The first game is won and the app relaunched before Continue is tapped. The second is
        // bought and the app relaunched half a second after Continue. The balance falls from 10 to
        // 0, so a win that was not paid for does not make a later skip free.
        using var game = Play($"MiniGame>{name}\nAuthor>After\nMiniGame>{name}\nAuthor>End", apples: 10);
        game.ArrangeMiniGame();
        game.Tap(Device.MiniGameCheck);
        game.WaitUntil(() => game.Locate(Device.MiniGameContinue) is not null);
        Assert.Equal("After", game.RelaunchIntoStory().Line);
        Assert.True(game.StoryState.GetResultMiniGames(name));

        game.Next().WaitForMiniGame();
        game.Tap(Device.MiniGameSkip);
        game.Tap(Device.MiniGameContinue);
        game.Wait(0.5f);
        Assert.Equal(("End", 0), (game.RelaunchIntoStory().Line, game.Apples));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Leaving_offline_can_be_called_off_and_leaving_records_nothing_and_the_story_resumes_with_the_game(string name)
    {
        using var game = Play(OverAndOver(name));
        game.WaitForMiniGame();
        game.Host.IsNetworkReachable = false;
        game.Tap("Leave");
        game.Tap("ui.minigame.leave.go");
        game.WaitFor("no internet");
        game.Tap("Close");
        game.Tap("ui.minigame.leave.stay");
        // The check must still answer here, which shows that the refused leave did not keep the
        // game frozen.
        game.Tap(Device.MiniGameCheck);
        game.WaitFor(game.Get<ILocalizationService>().Localize($"salt.game.{name}.fault")!);
        game.WaitForMiniGame();

        game.Host.IsNetworkReachable = true;
        game.Tap("Leave");
        game.Tap("ui.minigame.leave.go");
        game.ReachMenu();
        Assert.False(game.StoryState.HasResultMiniGame(name));

        game.StartBook();
        Assert.Equal(name, game.WaitForMiniGame().MiniGameName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_skip_is_not_sold_offline_nor_for_too_few_apples_nor_after_giving_up()
    {
        using var game = Play(OverAndOver("lens"));
        var lens = game.WaitForMiniGame();
        game.Apples = 9;
        game.Host.IsNetworkReachable = false;
        game.Tap(Device.MiniGameSkip);
        // Both reasons to refuse hold: 9 apples against a price of 10, and no network. The balance
        // has to be judged first, so the network message must not appear.
        game.WaitUntil(() => game.Sees("Not enough apples"), seconds: 0.5f);
        Assert.False(game.Sees("no internet"));
        game.Tap("Close");
        Assert.Equal(9, game.Apples);
        game.WaitUntil(() => game.Texts.Contains("9"));

        game.Apples = 10;
        game.Tap(Device.MiniGameSkip);
        game.WaitFor("no internet");
        game.Tap("Close");
        game.WaitUntil(() => !lens.isWaitingForNetwork && game.IsInMiniGame);
        Assert.Equal(10, game.Apples);

        game.Host.IsNetworkReachable = true;
        game.Tap(Device.MiniGameSkip);
        // Unlike the Device method of the same name, which pays, this one gives the game up. It
        // comes right after the tap that starts a purchase, so that purchase must neither take
        // apples nor turn the result into a pass.
        lens.SkipMiniGame();
        Assert.Equal(("Not passed", 10), (game.Line, game.Apples));
        Assert.False(game.StoryState.HavePaidMiniGame("lens"));
    }

    [Fact]
    public void A_game_that_is_late_is_waited_for_and_a_check_that_throws_sells_no_skip()
    {
        using var game = Play("Author>Before\nMiniGame>lens\nAuthor>After", apples: 10);
        // The hold has to be in place before Next reaches the game, or the load would already be
        // under way.
        var games = new HeldContent("/MiniGames/");
        game.Next().Wait(6);
        Assert.False(game.IsInMiniGame);
        games.Deliver();
        game.WaitForMiniGame();

        game.BreakAlerts();
        game.Host.IsNetworkReachable = false;
        game.Tap(Device.MiniGameSkip);
        // With no network and broken alerts the purchase ends in a logged error. The paid skip
        // below then shows that the game can still be bought.
        game.WaitUntil(() => game.Errors.Count > 0);
        Assert.Equal(10, game.Apples);

        game.Host.IsNetworkReachable = true;
        game.SkipMiniGame();
        Assert.Equal(("After", 0), (game.Line, game.Apples));
    }

    [Fact]
    public void A_second_report_changes_nothing_and_the_next_line_follows_in_two_and_a_half_seconds()
    {
        using var game = Play("MiniGame>lens\nAuthor>One\nAuthor>Two");
        var lens = game.WaitForMiniGame();
        var reportedAt = Clock.Time;
        lens.CompletedMiniGame();
        game.Wait(0.2f);
        lens.CompletedMiniGame();

        game.WaitUntil(() => game.Story.CurrentAction == Controller.action.MessageOutput);
        // The time runs from the first report. Had the second one, 0.2 seconds later, restarted
        // the delay, the line would come after about 2.7 seconds, outside the range.
        Assert.InRange(Clock.Time - reportedAt, 2.5, 2.65);
        Assert.Equal("One", game.Line);
        Assert.Equal(["minigame_passed"], MiniGameEvents(game));
    }

    [Fact]
    public void A_game_that_cannot_be_loaded_is_logged_and_not_passed_and_the_story_goes_on()
    {
        (string Name, string? Json, string Logged)[] broken =
        [
            ("Absent", null, "no such asset"),
            ("cut", """{ "kind": "shapes", """, "cannot be loaded"),
            ("kindless", "{}", "names no kind"),
            ("bare", """{ "kind": "swap-tiles" }""", "board"),
            ("chart", Altered("chart", "\"columns\": 3", "\"columns\": 30000"), "columns and rows"),
            ("trunk", Altered("trunk", "\"rope\"", "\"string\""), "no picture \"string\""),
            ("lens", Altered("lens", "\"price\": 10", "\"price\": -10"), "price"),
        ];
        // Each game is followed by a line that speaks its name, so that line being shown proves
        // that the story got past that game.
        using var game = Play(new TestStory(string.Concat(broken.Select(file => $"MiniGame>{file.Name}\nAuthor>{file.Name}\n")))
        {
            Files = broken.Where(file => file.Json is not null)
                .ToDictionary(file => $"Salt/MiniGames/{file.Name}.json", file => file.Json!),
        });

        foreach (var (name, _, logged) in broken)
        {
            Assert.Equal(name, game.Line);
            // Results are looked up in lower case, while the log quotes the command as the script
            // spells it; "Absent" covers the difference.
            Assert.True(game.StoryState.HasResultMiniGame(name.ToLowerInvariant()));
            Assert.False(game.StoryState.GetResultMiniGames(name.ToLowerInvariant()));
            Assert.Contains(game.Errors, error => error.Contains($"(MiniGame>{name})") && error.Contains(logged));
            Assert.DoesNotContain("backdrop", game.Sprites);
            game.Next();
        }

        // Replace returns the text unchanged when it does not find the passage, so each passage
        // must match the shipped file to the letter.
        static string Altered(string name, string from, string to) =>
            File.ReadAllText(Path.Combine(Repository.Content, "Salt", "MiniGames", $"{name}.json")).Replace(from, to);
    }

    /// <summary>
    /// A failed result jumps to the link "failed"; a passed one falls through to "Passed". Both
    /// ways lead back to "again". The upper-case name in the check makes every round test that case
    /// does not matter.
    /// </summary>
    private static string OverAndOver(string name) => $"""
        link>again
        MiniGames>{name}
        CheckResultMiniGame>{name.ToUpperInvariant()}>x=failed
        Author>Passed
        GoTo>again
        link>failed
        Author>Not passed
        GoTo>again
        """;

    /// <summary>
    /// The name of an event is the first word of its line, so its parameters are dropped before
    /// comparing.
    /// </summary>
    private static IEnumerable<string> MiniGameEvents(Device game) =>
        game.AnalyticsEvents.Select(line => line.Split(' ')[0]).Where(name => name.StartsWith("minigame"));
}
