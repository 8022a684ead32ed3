/*
 * Checks how a question is shown and answered: prices in apples, gates on a stat, countdowns and
 * options that can be taken once. These are set by commands that stand before the question in the
 * script and apply to the next one asked. The tests press answers through the running game, then
 * compare the line reached, the apples left and the answer stored in the story state, where
 * answers are numbered from 0.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class ChoiceTests
{
    /// <summary>
    /// After the three answers come their effects in the same order, so the first gives Courage+1
    /// and Mara+2, the second nothing and the third Warmth+1. The key is stored as Lantern but
    /// looked up as lantern, since case does not matter.
    /// </summary>
    private const string Lantern = """
        Question>LeftSide>Mara>Take the lantern?>3>Take it>Borrow it>Leave it>Courage+1, Mara+2>none>Warmth+1>x=Lantern
        Author>after
        """;

    [Fact]
    public void A_paid_answer_is_charged_once_and_is_free_on_a_replay()
    {
        using var game = Play($"AppleAnswer>15, 0\n{Lantern}", apples: 20);
        var before = game.Apples;
        // A price of 0 is shown as a number, while the third answer, for which no price is given,
        // shows none.
        Assert.Equal(["Take it 15", "Borrow it 0", "Leave it"], game.Answers);
        Assert.Contains($"{before}", game.Texts);

        Assert.Equal("after", game.Choose("Take it").Line);
        var state = game.StoryState;
        Assert.Equal(before - 15, game.Apples);
        Assert.Equal((1, 2), (state.GetCharacteristics("Courage"), state.GetRelations("Mara")));
        Assert.True(state.HasAnswerOnQuestion("lantern"));

        // Going back to the start of the episode removes the answer but not the record of the
        // payment, so after the relaunch the same answer costs 0.
        state.LoadSeriesStart();
        game.Quit();
        Assert.Equal("Take it 0", game.RelaunchIntoStory().Answers[0]);
        Assert.Equal("after", game.Choose("Take it").Line);
        Assert.Equal(before - 15, game.Apples);
    }

    [Fact]
    public void Without_apples_or_a_connection_the_question_stays_open_and_nothing_is_charged()
    {
        using var game = Play($"AppleAnswer>15\n{Lantern}");
        // One apple short of the price. The next press has enough apples but no connection, so
        // each refusal is tested by itself; the free answer at the end needs neither.
        game.Apples = 14;
        game.Choose("Take it").WaitFor("Not enough apples");
        game.Tap("Close");

        (game.Apples, game.Host.IsNetworkReachable) = (15, false);
        game.Choose("Take it").Tap("Close");
        Assert.Equal(("Take the lantern?", 15), (game.Line, game.Apples));

        Assert.Equal("after", game.Choose("Leave it").Line);
        Assert.Equal((2, 15), (game.StoryState.GetAnswerOnQuestion("lantern"), game.Apples));
    }

    [Fact]
    public void A_connection_check_that_throws_is_logged_and_the_paid_answer_can_be_pressed_again()
    {
        using var game = Play($"AppleAnswer>15\n{Lantern}", apples: 20);
        var before = game.Apples;
        // Makes the alert about the lost connection throw, so the press fails halfway through. The
        // panel must come out of this unlocked, or the second press would do nothing.
        game.BreakAlerts();
        game.Host.IsNetworkReachable = false;
        game.Choose("Take it").WaitUntil(() => game.Errors.Count > 0);
        Assert.Equal(("Take the lantern?", before), (game.Line, game.Apples));

        game.Host.IsNetworkReachable = true;
        Assert.Equal(("after", before - 15), (game.Choose("Take it").Line, game.Apples));
    }

    [Fact]
    public void A_gate_refuses_the_first_answer_until_the_stat_is_high_enough()
    {
        const string Gate = "CharacteristicAnswer>Warmth>1";
        using var game = Play($"{Gate}\nAppleAnswer>5,5,5\n{Lantern}\n{Gate}\n{Lantern}");
        var before = game.Apples;
        // The gate shows the Warmth it needs, 1, on the first answer and takes the place of the
        // prices, so no answer shows a 5.
        Assert.Equal(["Take it 1", "Borrow it", "Leave it"], game.Answers);
        Assert.Contains("Warmth", game.Sprites);

        game.Choose("Take it").WaitFor("You need more points");
        // "Leave it" gives the one point of Warmth that the second gate asks for, so there the
        // first answer is accepted.
        game.Choose("Leave it").Next().Choose("Take it");

        Assert.Equal(("after", 0), (game.Line, game.StoryState.GetAnswerOnQuestion("lantern")));
        Assert.Equal(before, game.Apples);
    }

    [Fact]
    public void A_negative_price_is_refused_and_pays_nothing()
    {
        using var game = Play($"AppleAnswer>-50\n{Lantern}", apples: 20);
        var before = game.Apples;
        // The faulty price is dropped altogether, so the answer carries no number and stays free
        // to take.
        Assert.Equal(["Take it", "Borrow it", "Leave it"], game.Answers);

        Assert.Equal("after", game.Choose("Take it").Line);
        Assert.Equal(before, game.Apples);
        Assert.Contains("line 10: the price -50 is negative (AppleAnswer>-50)", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_gate_on_a_name_that_is_no_stat_is_dropped_and_the_answer_stays_open()
    {
        using var game = Play($"CharacteristicAnswer>courage>0\n{Lantern}");

        Assert.Equal(["Take it", "Borrow it", "Leave it"], game.Answers);
        Assert.Equal("after", game.Choose("Take it").Line);
        Assert.Contains(
            "line 10: no stat is named \"courage\"; there is \"Courage\" (CharacteristicAnswer>courage>0)", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("TimerQuestion>6>9", 10)]
    [InlineData("TimerQuestion>6>-1", 10)]
    [InlineData("TimerQuestion>6>9\nRespect>Courage+1", 12)]
    public void A_countdown_to_an_answer_that_is_not_there_is_dropped_and_the_question_is_asked(string setUp, int faultyLine)
    {
        using var game = Play($"{setUp}\n{Lantern}");
        Assert.Equal(["Take it", "Borrow it", "Leave it"], game.Answers);
        // Longer than the six seconds of the countdown, so one still running would have answered
        // by now.
        game.Wait(8);

        Assert.False(game.Story.AnswerScr.countdown.timerQuestion);
        Assert.Equal("after", game.Choose("Borrow it").Line);
        Assert.Equal(1, game.StoryState.GetAnswerOnQuestion("lantern"));
        Assert.Contains($"line {faultyLine}: the countdown picks answer", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_countdown_fills_its_dial_and_then_answers()
    {
        using var game = Play($"TimerQuestion>10>2\n{Lantern}");
        // Reading Line waits until the question is up, so the seconds below are measured from
        // there.
        _ = game.Line;
        game.Wait(5);
        // Half of ten seconds is half a circle, 180 degrees; the range leaves room for the length
        // of a few frames.
        Assert.InRange(game.Find<Answer>().countdown.Widget.Object.GetInTree<Arc>().Single().SweepDegrees, 175, 190);

        // 5 + 4.7 = 9.7 seconds, just before the end; the next wait passes 10 and the answer is
        // given.
        game.Wait(4.7f);
        Assert.False(game.StoryState.HasAnswerOnQuestion("lantern"));
        game.Wait(0.6f);
        Assert.Equal(2, game.StoryState.GetAnswerOnQuestion("lantern"));
        Assert.Equal("after", game.Line);
    }

    [Theory]
    [InlineData("15", false, 1)]
    [InlineData("15, 15", false, 2)]
    [InlineData("15", true, 0)]
    [InlineData("15, 15, 15", false, -1)]
    public void A_countdown_never_spends_apples(string prices, bool isBought, int taken)
    {
        // The countdown is set to answer 0, which costs 15. It must move on to the first free one:
        // answer 1, or 2 when two are priced. An answer already paid for counts as free, and when
        // all three cost apples the question stays open.
        using var game = Play($"TimerQuestion>1>0\nAppleAnswer>{prices}\n{Lantern}", apples: 20);
        if (isBought)
            game.StoryState.AddPaidAnswer("Lantern", 15, 0);
        var countdown = game.Find<Answer>().countdown;
        _ = game.Line;
        game.Wait(3);

        Assert.Equal(20, game.Apples);
        Assert.False(countdown.timerQuestion);
        if (taken < 0)
            Assert.Equal(("Take the lantern?", false), (game.Line, game.StoryState.HasAnswerOnQuestion("lantern")));
        else
            Assert.Equal(("after", taken), (game.Line, game.StoryState.GetAnswerOnQuestion("lantern")));
    }

    [Fact]
    public void A_question_key_with_a_space_is_found_by_a_later_check()
    {
        using var game = Play("""
            Question>Author>Author>Stay?>2>Yes>No>none>none>x=The Supper
            CheckAnswerOption>The Supper=1>x=stays
            Author>leaves
            link>stays
            Author>stays
            """);

        // "No" is answer 1, which is what the check expects, so it reads on. Had the key with the
        // space not been found, the check would have jumped to "stays".
        Assert.Equal("leaves", game.Choose("No").Line);
    }

    [Fact]
    public void Presses_are_ignored_until_the_answers_are_in_and_after_one_is_taken()
    {
        using var game = Play($"{Lantern}\nAuthor>too far");
        var panel = game.Story.AnswerScr;
        game.WaitUntil(panel.Actived);
        game.Wait(0.95f);
        // Called on the panel itself, past the buttons, while the answers are still coming in; it
        // must have no effect.
        panel.AnswerV(0);
        Assert.Equal(3, game.Answers.Count);

        panel.AnswerV(2);
        // A second press that counted would raise Warmth to 2 or carry the story past "after".
        panel.AnswerV(2);

        Assert.Equal(("after", 1), (game.Line, game.StoryState.GetCharacteristics("Warmth")));
    }

    [Fact]
    public void Illusion_options_are_taken_once_each_even_across_a_relaunch()
    {
        using var game = Play("""
            link>Look Around
            IllusionChoice>Author>Author>done>Where?>Log^log>Shelf^the Shelf>Caddy^log
            link>log
            Author>ink
            Return>look around
            link>theshelf
            Author>dust
            Return>LOOKAROUND
            link>done
            Author>out
            """);
        // The option leads to "the Shelf" and the link is written "theshelf": links match without
        // regard to case or spaces, as the Return lines also show.
        Assert.Equal("dust", game.Choose("Shelf").Line);
        Assert.Equal(["Log", "Caddy"], game.Next().Answers);

        // Log and Caddy lead to the same link, yet taking one leaves the other, so options are
        // remembered by themselves and not by their target. Once the last is taken, Return goes on
        // to "done" and the list is emptied.
        Assert.Equal("ink", game.RelaunchIntoStory().Choose("Caddy").Line);
        Assert.Equal(["Log"], game.Next().Answers);
        Assert.Equal("out", game.Choose("Log").Next().Line);
        Assert.Empty(game.StoryState.IllusionChoice);
    }

    [Fact]
    public void An_illusion_answer_clears_the_countdown_the_prices_and_the_gate()
    {
        using var game = Play($"""
            TimerQuestion>3>0
            AppleAnswer>5
            CharacteristicAnswer>Courage>9
            IllusionChoice>Author>Author>on>Where?>Log^on
            link>on
            {Lantern}
            """);
        // The wait outlasts the three seconds of the countdown. Had any of the three commands
        // survived the first question, the lantern would be answered by itself or show a number.
        game.Choose("Log").Wait(8);

        Assert.Equal(["Take it", "Borrow it", "Leave it"], game.Answers);
    }
}
