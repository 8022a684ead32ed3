/*
 * Plays short scripts on a simulated device and checks that progress outlives a killed app, a full
 * disk and a relaunch, and that it reaches the cloud at a limited rate. Play builds the game,
 * ReadTo and Next move it on, and RelaunchIntoStory starts it again from what was stored. Describe
 * turns the visible scene into one string, so two moments can be compared whole. Waits are part of
 * the checks, since saves, fades and uploads take time to finish.
 */
using Quillmere.Platform;
using Quillmere.SceneKit;
using Services.Localization;

namespace Quillmere.Tests;

public sealed class ResumeTests
{
    [Fact]
    public void A_game_killed_at_any_line_comes_back_to_the_same_scene()
    {
        // The steps between the four texts change music, background, pan, dress, face, apples and
        // characteristics, so each relaunch has more to restore than the one before.
        using var game = Play("""
            ChangeMusic>tide
            ChangeBackground>pier
            Author>one
            ShiftBack>1600
            Swapdress>одежда keeper
            FacialExpression>sad
            LeftSide>CharacterName>two
            ScreenFlashing
            ChangeBackground>inn
            ChangeMusic>hearth
            AppleAnswer>15
            FacialExpression>smile
            Question>RightSide>Oda>three>2>Stay>Go>Warmth+2>none>x=supper
            Respect>Courage+1
            RightSide>Mara>four
            """);

        foreach (var line in new[] { "one", "two", "three", "four" })
        {
            Assert.Equal(line, game.Line);
            var before = Describe(game);
            Assert.Equal(before, Describe(game.RelaunchIntoStory()));
            // A question has to be answered by choosing, while the other lines just move on.
            // Staying adds 2 to Warmth, which the comparison at "four" then covers.
            _ = line == "three" ? game.Choose("Stay") : game.Next();
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_disk_that_fills_while_reading_is_told_once_and_the_reading_is_kept_once_it_has_room()
    {
        using var game = Play("Author>one\nAuthor>two\nAuthor>three\nAuthor>four");
        var folder = game.Settings.DataFolder;
        // The pause lets the save for "one" finish before the link takes the place of its
        // temporary file.
        game.ReadTo("one").Wait(1);

        // Every save now meets a full disk, as its first step is its temporary file.
        var full = File.CreateSymbolicLink(Path.Combine(folder, "save.bin.tmp"), "/dev/full");
        game.Next();
        game.WaitFor("ui.save.failed.full".Localize());
        game.Tap("ui.ok.caps");
        // "three" is also saved against the full disk, but the alert closed at "two" must not come
        // back.
        Assert.Equal("three", game.Next().Line);
        game.Wait(3);
        Assert.Null(game.Locate("ui.ok.caps"));

        full.Delete();
        game.Wait(1.5f);
        Assert.Equal("four", game.Next().Line);
        game.Wait(3);
        Assert.Null(game.Locate("ui.ok.caps"));

        game.Quit();
        // Coming back at "four" proves that saving works again, as that line was reached after the
        // link was deleted.
        Assert.Equal("four", game.RelaunchIntoStory().Line);
    }

    [Fact]
    public void Lines_are_uploaded_at_most_every_fifteen_seconds_or_when_the_script_says_so_and_none_is_left_behind()
    {
        using var game = Play("Author>one\nAuthor>two\nForcedSaveStoryToCloud\nAuthor>three\nAuthor>four\nAuthor>five");
        int Uploads() => game.Backend.Sent.OfType<UpdateUserDataRequest>().Count(sent => sent.Data.ContainsKey(TestStory.Name));
        int StepInCloud() => RecordJson.Read<StoryData>(game.Cloud[TestStory.Name]).seriesData.currentStep;
        game.ReadTo("one").Wait(15);
        // The first wait uses up the interval, so "two" may go up at once and is already in the
        // count taken below.
        game.ReadTo("two").Wait(2);
        var before = Uploads();

        game.ReadTo("three").Wait(2);
        // The forced save sends its upload about two seconds after the last one, and so starts a
        // new interval that holds back "four" and "five".
        Assert.Equal(before + 1, Uploads());
        game.ReadTo("four").Wait(2);
        Assert.Equal(before + 1, Uploads());
        game.ReadTo("five").Wait(2);
        Assert.Equal(before + 1, Uploads());

        // The player stops reading: what the interval held back goes up when it is over, once.
        game.Wait(13);
        // Three waits of 2 seconds and this one of 13 make 19, past the fifteen-second limit, so
        // the held lines go up together as one upload.
        Assert.Equal(before + 2, Uploads());
        Assert.Equal(game.StoryState.CurrentStep, StepInCloud());
        game.Wait(20);
        Assert.Equal(before + 2, Uploads());
    }

    private static string Describe(Device game)
    {
        // The line is read before the wait, and the pause then lets fades and pans settle so that
        // positions compare equal.
        var (line, stage, state) = (game.Line, game.Story.ChangeBackgroundScr, game.StoryState);
        game.Wait(2);
        return $"""
            {game.Speaker}: {line} [{string.Join(", ", game.Answers)}] as {string.Join(", ", game.SpeakerLayers)}
            {stage.Background!.Name} at {stage.BackgroundParent.Position.X:F2} to {SoundManager.soundManager!.sourceMusic.Clip}
            {game.Apples} apples, {game.Pages} pages, {state.GetCharacteristics("Courage")} {state.GetCharacteristics("Warmth")}
            """;
    }
}
