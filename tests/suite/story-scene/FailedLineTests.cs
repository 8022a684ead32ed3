using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class FailedLineTests
{
    /// <summary>
    /// The two flags say what the broken line uses up although it fails. A question takes the
    /// price, the timer and the face; a spoken line takes the face; other commands take nothing.
    /// For example, "LeftSide&gt;Mara" leaves "yes 5" on the next question but removes "sad".
    /// </summary>
    [Theory]
    [InlineData("Sing>loudly", "there is no command \"Sing\"", false, false)]
    [InlineData("ShiftBack>far", "\"far\" is not a whole number", false, false)]
    [InlineData("GoTo>pier", "no link named \"pier\"", false, false)]
    [InlineData("ChangeBackground>nowhere", "there is no background \"nowhere\": add Salt/Backgrounds/nowhere.svg", false, false)]
    [InlineData("MinorSwapdress>Tobin>figure", "Tobin wears no dress to swap", false, false)]
    [InlineData("CheckStats>Courage\"larger\"5=a>key", "no condition holds, and there is no GoTo", false, false)]
    [InlineData("NoChoice>Mara^a,Tobin^a>key", "none of the stats has a value", false, false)]
    [InlineData("link", "field 1 is missing", false, false)]
    [InlineData("LeftSide>Mara", "field 2 is missing", false, true)]
    [InlineData("Question>Author>Author>Well?>2>a>b>none", "field 8 is missing", true, true)]
    [InlineData("IllusionChoice>Author>Author>exit>Well?>a^x>b", "\"b\" has no '^'", true, true)]
    public void A_broken_line_is_logged_once_and_spends_only_what_was_armed_for_it(
        string line, string reason, bool isAQuestion, bool speaks)
    {
        // The first three lines arm a price, a timer and a face; the question at the end shows
        // which of them are left after the broken line.
        using var game = Play($"""
            AppleAnswer>5
            TimerQuestion>60>1
            FacialExpression>sad
            {line}
            Question>RightSide>Oda>next>2>yes>no>none>none>x=q
            """);

        Assert.Equal(isAQuestion ? ["yes", "no"] : ["yes 5", "no"], game.Answers);
        Assert.Equal(!isAQuestion, game.Story.AnswerScr.countdown.timerQuestion);
        Assert.Equal(speaks ? ["figure"] : ["figure", "sad"], game.SpeakerLayers);
        Assert.Contains($"Salt s1e1 line 13: {reason} ({line})", Assert.Single(game.Errors, error => error.Contains("s1e1")));
        // A background that does not exist must not be stored either, or it would be saved with
        // the story.
        Assert.Equal("black", game.StoryState.BackgroundName);
    }

    /// <summary>
    /// Command names are matched with their case, so "Link", "goto" and "author" are unknown
    /// commands, while "Author" is known but lacks its text.
    /// </summary>
    [Theory]
    [InlineData("Link>home")]
    [InlineData("goto>x")]
    [InlineData("author>")]
    [InlineData("Author")]
    [InlineData("WaitingClick\nSing")]
    public void A_tap_that_reaches_a_broken_line_moves_the_story_past_it(string lines)
    {
        using var game = Play($"Author>one\n{lines}\nAuthor>two");

        // One tap is needed for each line of the case: "WaitingClick\nSing" takes one to stop at
        // the pause and one to run through the broken line.
        Assert.Equal("two", game.Next(lines.Split('\n').Length).Line);
        Assert.Single(game.Errors);
    }

    [Fact]
    public void An_answer_that_cannot_be_followed_moves_the_story_on()
    {
        using var game = Play("IllusionChoice>Author>Author>x>Well?>Go^lost\nAuthor>on");

        Assert.Equal("on", game.Choose("Go").Line);
        Assert.Contains("no link named \"lost\"", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_broken_set_up_line_does_not_give_a_paid_answer_away()
    {
        // "soon" is not a number, so the timer line fails between the price and its question. The
        // price must outlive that failure, or the answer would be free.
        using var game = Play("AppleAnswer>5\nTimerQuestion>soon>0\nQuestion>Author>Author>next>1>yes>none>x=q");

        Assert.Equal(["yes 5"], game.Answers);
    }

    [Fact]
    public void A_loop_is_left_once_it_turns_without_the_player()
    {
        // Each of the first 24 taps adds 1 to Courage and returns to "again". The 25th makes it 25
        // and jumps to "spin", where GoTo circles with nothing for the player to do until the loop
        // is cut and the story falls through to "out".
        using var game = Play("""
            link>read
            Author>again
            Respect>Courage+1
            CheckStats>Courage"equals"25=spin,GoTo=read>laps
            link>spin
            GoTo>spin
            Author>out
            """);

        Assert.Equal(("out", 25), (game.Next(25).Line, game.StoryState.GetCharacteristics("Courage")));
        Assert.Contains("line 15: the script goes round in a circle", Assert.Single(game.Errors));
    }

    /// <summary>
    /// These commands stop for the player without a spoken line, so the loop guard has to count
    /// them as player activity too.
    /// </summary>
    [Theory]
    [InlineData("ShowPicture>letter")]
    [InlineData("Shop>одежда gansey>одежда>0>none>Coats")]
    [InlineData("MiniGame>chart")]
    [InlineData("EnterName>Elin")]
    public void A_loop_that_the_player_drives_round_is_never_cut_short(string lap)
    {
        // Courage grows by one a lap and the way out needs more than 21, so the loop ends on lap
        // 22.
        using var game = Play($"""
            link>again
            {lap}
            Respect>Courage+1
            CheckStats>Courage"larger"21=out,GoTo=again>laps
            link>out
            Author>out
            """);
        Action press = lap.Split('>')[0] switch
        {
            "ShowPicture" => () => game.Tap("Continue"),
            "Shop" => () => game.Apply(),
            "MiniGame" => game.GiveUpMiniGame,
            _ => Name,
        };

        for (var laps = 0; laps < 22; laps++)
            press();

        Assert.Equal(("out", 22), (game.Line, game.StoryState.GetCharacteristics("Courage")));
        Assert.Empty(game.Errors);

        void Name()
        {
            game.Type("Ro");
            game.Press(Key.Enter);
        }
    }

    [Theory]
    [InlineData("GameData>Courage>Mara\nInitialActiveClothing>Mara", "line 2: field 2 is missing")]
    [InlineData("GameData>Courage>Mara\nAddClothesInWardrobe\nlink", "line 2: field 1 is missing", "line 3: field 1 is missing")]
    public void A_broken_opening_stops_neither_the_launch_nor_the_story(string setUp, params string[] complaints)
    {
        using var game = Play(new TestStory("Author>on") { SetUp = setUp });

        Assert.Equal("on", game.Line);
        Assert.Equal(complaints.Length, game.Errors.Count);
        // Zip stops at the shorter list, so the count has to be checked first or a missing
        // complaint would go unnoticed.
        Assert.All(complaints.Zip(game.Errors), pair => Assert.Contains(pair.First, pair.Second));
    }

    [Theory]
    [InlineData("ChangeBackground>attic", 10, "there is no background \"attic\": add Salt/Backgrounds/attic.svg")]
    [InlineData("ScreenFlashing\nChangeBackground>attic", 11, "there is no background \"attic\": add Salt/Backgrounds/attic.svg")]
    [InlineData("ChangeMusic>storm", 10, "there is no music \"storm\": add Salt/Music/storm.ogg")]
    [InlineData("PlaySound>rumble", 10, "there is no sound \"rumble\": add Salt/Music/rumble.ogg")]
    [InlineData("FacialExpression>grin\nRightSide>Mara>hm", 11,
        "there is no expression \"grin\" for Mara: add Salt/Characters/Mara/emotions/grin.svg")]
    [InlineData("FacialExpression>grin\nLeftSide>CharacterName>hm", 11,
        "there is no expression \"grin\" for CharacterName: add Salt/Characters/CharacterName/emotions fair/grin.svg")]
    [InlineData("RightSide>Nobody>hm", 10,
        "nobody named \"Nobody\" is dressed: give them an InitialActiveClothing line and their pictures in Salt/Characters/Nobody/")]
    [InlineData("InitialActiveClothing>Mara>body,одежда lost\nRightSide>Mara>hm", 11,
        "there is no \"одежда lost\" for Mara: add Salt/Characters/Mara/одежда lost.svg")]
    [InlineData("MinorSwapdress>Mara>одежда lost", 10, "there is no \"одежда lost\" for Mara: add Salt/Characters/Mara/одежда lost.svg")]
    public void A_missing_file_is_logged_once_with_its_line_and_the_file_to_add_and_no_call_stack(
        string lines, int number, string reason)
    {
        using var game = Play($"{lines}\nAuthor>end");
        game.ReadTo("end");

        // The blamed line is the last one of each case, so its text is quoted at the end of the
        // message.
        var expected = $"Salt s1e1 line {number}: {reason} ({lines.Split('\n')[^1]})";
        Assert.Contains(expected, Assert.Single(game.Errors));
        var logs = Path.Combine(game.Host.Runtime.Settings.DataFolder, "logs");
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(logs)));
        // The log is cut from the message onwards, and the pattern is tied to the start of that
        // piece. It matches only if the line right after the message begins with spaces and "at ",
        // the form of a .NET stack frame.
        Assert.DoesNotMatch(@"^[^\n]*\n\s+at ", log[log.IndexOf(expected, StringComparison.Ordinal)..]);
    }

    [Fact]
    public void A_dress_that_does_not_exist_is_neither_put_on_nor_given()
    {
        using var game = Play("Swapdress>одежда nowhere\nLeftSide>CharacterName>Still me");

        Assert.Equal(["body fair", "одежда travel", "прическа bob"], game.SpeakerLayers);
        // The missing dress must not enter the wardrobe, where the player could pick it later.
        Assert.DoesNotContain("одежда nowhere", game.StoryState.GetWardrobeDresses());
        Assert.Contains(
            "line 10: there is no \"одежда nowhere\" for CharacterName: add Salt/Characters/CharacterName/одежда nowhere.svg (Swapdress>одежда nowhere)",
            Assert.Single(game.Errors));
    }

    [Fact]
    public void A_pan_without_a_picture_is_a_broken_line()
    {
        using var game = Play("Author>one\nShiftBack>100\nAuthor>two");
        // Reading Line lets the story settle on "one", so the relaunch resumes there and the pan
        // is still ahead.
        _ = game.Line;
        // The false name is saved when the game quits, so the relaunched scene has no picture on
        // its backdrop when ShiftBack runs.
        game.StoryState.BackgroundName = "nowhere";
        game.Quit();

        Assert.Equal("two", game.RelaunchIntoStory().Next().Line);
        Assert.True(game.Logged("line 11: there is no picture to pan"));
    }

    [Fact]
    public void A_change_that_cannot_be_read_or_names_no_stat_is_logged_and_not_announced()
    {
        // Two of the six changes are good. The others have an amount that is no number, a name
        // with a dash, the wrong case and an unknown name, which accounts for the four errors
        // below.
        using var game = Play("Respect>Courage+1,Insight+lots,Half-way+1,courage+5,Nobody+4,Warmth+2\nAuthor>on");
        var popUp = game.Story.specifications;
        List<string> shown = [];
        game.WaitUntil(() =>
        {
            if (popUp.rewardAnim.CurrentState == Fader.ShowState)
                shown.Add(popUp.CountReward.Text);
            // The pop-up is also idle before it first appears, so something must have been shown
            // before idle can mean finished.
            return shown.Count > 0 && popUp.IsIdle;
        });

        Assert.Equal("on", game.Line);
        Assert.Equal(["+1", "+2"], shown.Distinct());
        Assert.Equal([1, 0, 2], game.StoryState.GetCharacteristicNames().Select(game.StoryState.GetCharacteristics));
        Assert.Equal(4, game.Errors.Count(error => error.Contains("line 10: the change")));
    }

    [Fact]
    public void A_line_asked_for_while_the_stage_is_busy_is_played_when_it_is_idle_and_only_once()
    {
        using var game = Play("Author>one\nRespect>Courage+1\nAuthor>two\nAuthor>three");
        var story = game.Story;
        // The stage is busy while "one" is still appearing, which is the state both requests below
        // must wait out.
        game.WaitUntil(() => story.MessageScr.IsBusy);

        story.IncrementCurrentStep();
        // The same line is asked for twice. If both requests were played, Courage would reach 2 or
        // the story would run past "two".
        story.StartRoutine(story.NextAction(0));
        story.StartRoutine(story.NextAction(0));
        game.Wait(0.2f);
        Assert.Equal(0, game.StoryState.GetCharacteristics("Courage"));

        // Reading Line runs the game until the next line is up, so Courage, read after it in the
        // tuple, includes the change in between.
        Assert.Equal(("two", 1), (game.Line, game.StoryState.GetCharacteristics("Courage")));
    }
}
