/*
 * Checks the story commands that jump to a link depending on what the player has done: answers,
 * stats, clothes and mini games. Each test plays a short script and reads the line on which it
 * stops, which tells the branch taken, and then the logged errors. A check that cannot be carried
 * out must log one error, let the story go on and record nothing under its key.
 */
namespace Quillmere.Tests;

public sealed class BranchTests
{
    /// <summary>
    /// The line shown reveals the jump: "on" means none was made, "a" and "b" that the link was
    /// reached. Checks also write the links in the other case, so x=a must find link&gt;A.
    /// </summary>
    private const string Branches = """
        Author>on
        link>A
        Author>a
        link>B
        Author>b
        """;

    /// <summary>
    /// CheckAnswerOption jumps when the value differs: asked is 1, so "=1" reads on and "=0" goes
    /// to a. CheckStats takes the first condition that holds, or else GoTo, and NoChoice takes the
    /// highest stat, the first one on a tie. A hidden relation does not count as larger than 0.
    /// Both record the index of the branch under their key, so the second branch is found later as
    /// 1, whatever the case or spaces of the key. A wardrobe check jumps when the item is worn, but
    /// with a third part when it is not.
    /// </summary>
    [Theory]
    [InlineData("CheckAnswerOption>Asked =1>x=a", "on")]
    [InlineData("CheckAnswerOption>asked=0>x=a", "a")]
    [InlineData("CheckAnswerOption>Courage=2>x=a", "on")]
    [InlineData("CheckAnswerOption>Courage=1>x=a", "a")]
    [InlineData("CheckStats>Courage\"larger\"2=a, Courage\"equals\"2=B>key", "b")]
    [InlineData("CheckStats>Courage\"less\"3=a,GoTo=b>key", "a")]
    [InlineData("HideRelations>Mara\nCheckStats>Mara\"larger\"0=a,GoTo=b>key", "b")]
    [InlineData("HideRelations>Mara\nShowRelations>Mara\nCheckStats>Mara\"equals\"3=a,GoTo=b>key", "a")]
    [InlineData("AddRelations>Oda\nRespect>Oda+4\nNoChoice>Mara^a,Oda^b>key", "b")]
    [InlineData("NoChoice>Insight^a,Warmth^b>key", "a")]
    [InlineData("NoChoice>Courage^a,Mara^c>Key\nlink>c\nCheckAnswerOption>key=1>x=a", "on")]
    [InlineData("CheckStats>Courage\"less\"0=a,GoTo=c>Key\nlink>c\nCheckAnswerOption>KEY=1>x=a", "on")]
    [InlineData("NoChoice>Courage^a,Mara^c>Old Friend\nlink>c\nCheckAnswerOption>old friend=1>x=a", "on")]
    [InlineData("CheckStats>Courage\"less\"0=a,GoTo=c>The Path\nlink>c\nCheckAnswerOption>ThePath=1>x=a", "on")]
    [InlineData("CheckWardrobe>аксессуар scarf>x=a", "on")]
    [InlineData("CheckWardrobe>одежда oilskin>x=a", "a")]
    [InlineData("CheckWardrobe>одежда oilskin>x=a>chosen", "on")]
    [InlineData("CheckWardrobe>одежда linen>x=a>chosen", "a")]
    [InlineData("MinorCheckWardrobe>Mara>одежда shawl>x=a", "on")]
    [InlineData("MinorCheckWardrobe>Mara>одежда regatta>x=a", "a")]
    [InlineData("CheckResultMiniGame>Chart>x=a", "on")]
    [InlineData("CheckResultMiniGame>lens>x=a", "a")]
    public void A_check_branches_on_what_the_player_has_done(string check, string expected)
    {
        using var game = Play($"Respect>Courage+2,Mara+3\n{check}\n{Branches}");
        var state = game.StoryState;
        // Set after the story is launched but before Line is read, so that the checks find these
        // values when the script reaches them.
        state.SetAnswerOnQuestion("asked", 1);
        state.SelectedCloth = "одежда oilskin";
        state.AddToMinorCheckWardobeByCharacter("Mara", "одежда shawl");
        state.SetResultMiniGames("chart", true);

        Assert.Equal(expected, game.Line);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("CheckStats>courage\"larger\"1=a,GoTo=b>key", "no stat is named \"courage\"; there is \"Courage\"")]
    [InlineData("CheckStats>Courage\"larger\"1=a,Luck\"less\"2=b,GoTo=b>key", "no stat is named \"Luck\"")]
    [InlineData("CheckAnswerOption>courage=2>x=a", "no stat is named \"courage\"; there is \"Courage\"")]
    [InlineData("CheckAnswerOption>lantern=0>x=a", "no stat is named \"lantern\"")]
    [InlineData("NoChoice>Courage^a,mara^b>key", "no stat is named \"mara\"; there is \"Mara\"")]
    public void A_check_that_names_no_stat_is_logged_and_passed_by(string check, string reason)
    {
        using var game = Play($"Respect>Courage+2,Mara+3\n{check}\n{Branches}");

        Assert.Equal("on", game.Line);
        Assert.Contains($"line 11: {reason} ({check})", Assert.Single(game.Errors));
        Assert.False(game.StoryState.HasSelectedCheckStats("key") || game.StoryState.HasSelectedNoChoice("key"));
    }

    [Fact]
    public void A_check_may_name_a_question_that_comes_later_or_was_never_asked()
    {
        // An unanswered question has the value -1, so the first check matches and reads on, and
        // the second fails its "equals 0" and goes to b. The question further down makes the name
        // known, and its absence so far is no error.
        using var game = Play($"""
            CheckAnswerOption>Later=-1>x=a
            CheckStats>later"equals"0=a,GoTo=b>key
            {Branches}
            Question>Author>Author>Now?>2>Yes>No>none>none>x=later
            """);

        Assert.Equal("b", game.Line);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_condition_with_an_unknown_sign_never_holds_and_is_logged()
    {
        // Neither condition holds, so GoTo decides. The one on Tobin fails without an error; the
        // single error is for the sign.
        using var game = Play($"CheckStats>Tobin\"less\"5=a,Courage\"about\"2=a,GoTo=b>key\n{Branches}");

        Assert.Equal("b", game.Line);
        Assert.Contains(
            "Salt s1e1 line 10: \"about\" is no sign of a condition, which compares by \"larger\", \"less\", \"equals\", so it "
                + "never holds (CheckStats>Tobin\"less\"5=a,Courage\"about\"2=a,GoTo=b>key)",
            Assert.Single(game.Errors));
    }

    [Fact]
    public void Comments_above_the_header_do_not_trouble_a_new_story()
    {
        var story = new TestStory("Author>first");
        // Twelve lines push the header down, so a new story must find its start by content and not
        // by a fixed line number.
        using var game = Play(story with { SetUp = string.Concat(Enumerable.Repeat("// note\n", 12)) + story.SetUp });

        Assert.Equal("first", game.Line);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("CheckStats>Courage\"less\"5=nowhere>route")]
    [InlineData("NoChoice>Courage^nowhere>route")]
    public void A_check_whose_jump_fails_records_no_branch(string check)
    {
        using var game = Play($"{check}\nAuthor>on");
        var state = game.StoryState;

        Assert.Equal("on", game.Line);
        Assert.Contains("no link named \"nowhere\"", Assert.Single(game.Errors));
        // A branch may be recorded only once its jump has succeeded, or a later check on "route"
        // would act on a path the player did not take.
        Assert.False(state.HasSelectedCheckStats("route") || state.HasSelectedNoChoice("route"));
    }
}
