/*
 * Covers spoken lines: who is shown, on which side, with which face, and how the text is laid out.
 * The tests play a script and tap through it with Next or ReadTo, reading the speaker, the layers
 * and the line after each step. Expressions are set by a command ahead of the line they belong to,
 * so many scripts come in pairs of FacialExpression and speech. The last tests look at cost
 * instead: when pictures are loaded and released, and whether an idle question draws or allocates.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class DialogueTests
{
    [Fact]
    public void Each_kind_of_line_shows_its_speaker_dressed_and_facing_the_middle()
    {
        using var game = Play("""
            Author>Dusk.
            FacialExpression>angry
            RightSide>Mara>You are late.
            FacialExpression>smile
            LeftSide>CharacterName>Not very.
            LeftSide>Tobin>Evening.
            RightSideNone>Oda>Supper!
            """);
        // The name holds markup characters on purpose: the speaker's plate must show them as
        // typed.
        game.StoryState.CharacterName = "Mara <b>";

        Assert.Equal(("Dusk.", "..."), (game.Line, game.Speaker));
        Assert.Equal(["body", "одежда harbour", "angry", "прическа mara"], game.Next().SpeakerLayers);
        AssertStands(game, x: 3.042f, facing: 1);
        Assert.Equal(["body fair", "одежда travel", "smile", "прическа bob"], game.Next().SpeakerLayers);
        Assert.Equal("Mara <b>", game.Speaker);
        AssertStands(game, x: -3.042f, facing: 1);
        Assert.Equal(["figure"], game.Next().SpeakerLayers);
        // Facing depends on the figure as well as the side: on the left the hero keeps scale 1,
        // while Tobin is mirrored to -1.
        AssertStands(game, x: -3.042f, facing: -1);
        // Tuple items are evaluated from left to right, so Next moves the story on before Speaker
        // is read.
        Assert.Equal(("Supper!", "Oda"), (game.Next().Line, game.Speaker));
        Assert.DoesNotContain("figure", game.Sprites);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_speaker_who_goes_on_keeps_the_figure_and_changes_only_the_face()
    {
        // The third field of FacialExpression is a delay in seconds: "sad>3" leaves Tobin
        // bare-faced when "two" appears and gives him the face three seconds later.
        using var game = Play("""
            FacialExpression>smile
            RightSide>Tobin>one
            FacialExpression>sad>3
            RightSide>Tobin>two
            FacialExpression>angry>3
            RightSide>Tobin>three
            RightSide>Tobin>four
            LeftSide>Tobin>five
            """);
        Assert.Equal(["figure", "smile"], game.SpeakerLayers);
        // Holding on to this object lets the test tell a figure that was kept from an equal one
        // built anew.
        var figure = game.Story.protagonistRightSide.currentCharacter!;

        Assert.Equal(["figure"], game.Next().SpeakerLayers);
        game.Wait(3);
        Assert.Equal(["figure", "sad"], game.SpeakerLayers);

        // The face that was still waiting when its line was tapped away never comes.
        game.ReadTo("four").Wait(3);
        Assert.Equal(["figure"], game.SpeakerLayers);
        Assert.False(figure.IsDestroyed);

        // The same speaker on the other side gets a new figure, and the old one is destroyed.
        game.ReadTo("five");
        Assert.True(figure.IsDestroyed);
    }

    [Fact]
    public void The_pet_speaks_under_its_own_name_with_its_own_faces()
    {
        using var game = Play("EnterPetName>Biscuit\nLeftSide>PetName>Mrr.\nFacialExpression>catAngry\nLeftSide>PetName>Fsss.");
        game.Story.AddPet("cat soot", "soot", 0);
        // OK is tapped with nothing typed, so the name given in the script, Biscuit, is taken.
        game.WaitFor("What is your pet called?");
        game.Tap("OK");

        Assert.Equal("Biscuit", game.Speaker);
        Assert.Equal(["cat soot", "catNormal"], game.SpeakerLayers);
        Assert.Equal(["cat soot", "catAngry"], game.Next().SpeakerLayers);
    }

    [Fact]
    public void Markers_in_a_line_become_italics_icons_and_the_chosen_food()
    {
        // Only chowder is owned, so the kippers check falls through and the chowder check jumps to
        // "link>fed", past "hungry". FoodTag is blank in the first line and becomes the localized
        // chowder in the line after the jump.
        using var game = Play("""
            Author>(italic) No FoodTag, icon=heart*/ but (italic) tea.>
            CheckFood>kippers>x=fed
            CheckFood>chowder>x=fed
            Author>hungry
            link>fed
            Author>Hot FoodTag.
            """);
        game.StoryState.AddFood("chowder");

        Assert.Equal("No ,  but tea.", game.Line);
        var label = game.Story.MessageScr.Bubble.Line.TMPText;
        // The icon counts as one character in the label but is absent from the line's text, hence
        // the length plus one.
        Assert.Equal((FontStyle.Italic, game.Line.Length + 1), (label.Style, label.CharacterCount));
        Assert.Equal($"Hot {game.Get<ILocalizationService>().Localize("chowder")}.", game.Next().Line);
        // Italics belong to one line and must not leak into the next, which reuses the same label.
        Assert.Equal(FontStyle.Regular, label.Style);
    }

    [Fact]
    public void Tapping_in_every_frame_shows_every_line_in_full_and_skips_none()
    {
        // Fifteen comments and fifteen blank lines stand between the first two spoken lines; they
        // must neither swallow a tap nor show up as a line.
        var comments = string.Concat(Enumerable.Repeat("// nothing\n \t\n", 15));
        using var game = Play($"Author>one\n{comments}RightSide>Mara>two\nRespect>Courage+1\nWaitingClick\nAuthor>three");
        var (story, read) = (game.Story, new List<string>());

        // The condition doubles as the player: whenever it is polled it notes the text if the line
        // is fully shown, then taps. A tap that cut a line short or skipped it would leave a gap
        // in the list. The same line may be noted in several frames, so repeats are removed before
        // comparing.
        game.WaitUntil(() =>
        {
            if (story.MessageScr is { visibledMessage: true, IsBusy: false } shown)
                read.Add(shown.Bubble.Line.TMPText.VisibleText);
            story.NextStep();
            return read.Contains("three");
        });

        Assert.Equal(["one", "two", "three"], read.Distinct());
        Assert.Equal(1, game.StoryState.GetCharacteristics("Courage"));
    }

    [Fact]
    public void A_pause_keeps_the_last_line_up_until_the_next_tap()
    {
        using var game = Play("Author>one\nWaitingClick\nAuthor>two");

        // This tap lands on WaitingClick, which must hold for the whole five seconds without
        // clearing the bubble.
        game.Next().Wait(5);
        Assert.Equal(("one", Controller.action.WaitingClick), (game.Line, game.Story.CurrentAction));
        Assert.Equal("two", game.Next().Line);
    }

    [Fact]
    public void A_long_line_over_four_answers_stays_on_screen_and_under_the_chin()
    {
        // Seven copies of 22 characters with six spaces between them make a line of 160
        // characters.
        var text = string.Join(' ', Enumerable.Repeat("Широкая дорога к маяку", 7));
        using var game = Play($"Author>hi\nQuestion>RightSide>Oda>{text}>4>a>b>c>d>none>none>none>none>x=q");
        Assert.Equal(["a", "b", "c", "d"], game.Next().Answers);

        var (view, line) = (Camera.Main.View, game.Story.MessageScr.Bubble.Line);
        var card = line.Owner.Parent!.Get<Panel>()!.Bounds;
        var buttons = game.Story.AnswerScr.board.Items.Take(4).Select(item => item.Owner.GetInTree<Panel>().First().Bounds);
        Assert.False(line.TMPText.Overflows);
        // World coordinates grow upwards, so this limits how far the card's top may rise above the
        // bottom of the view.
        Assert.InRange(card.Top - view.Bottom, 0, 9.1f);
        // The four buttons must keep a usable height and fit between the card's lower edge and the
        // bottom of the view.
        Assert.All(buttons, box => Assert.True(box.Height > 1.099f && box.Top < card.Bottom && box.Bottom > view.Bottom));
    }

    [Fact]
    public void Figures_are_loaded_before_their_line_and_given_back_with_the_scene()
    {
        using var game = Play("Author>hi\nFacialExpression>sad\nRightSide>Mara>bye\nAuthor>end");
        // Reading Line runs the game until the first line is up, by which time Mara's pictures
        // must be loaded. The count then stays the same when her four layers appear.
        _ = game.Line;
        var ahead = Assets.LoadedCount;
        Assert.Equal(4, game.Next().SpeakerLayers.Count);
        Assert.Equal(ahead, Assets.LoadedCount);

        // Leaving for an empty scene makes the story give back its pictures; the step lets the
        // scene change take effect.
        Scenes.Register("Empty", () => { });
        Scenes.Load("Empty");
        game.Step();
        Assert.Equal(0, Assets.LoadedCount);
    }

    [Fact]
    public void A_question_that_waits_for_the_player_draws_and_allocates_nothing()
    {
        using var game = Play("AppleAnswer>5\nFacialExpression>sad\nQuestion>RightSide>Mara>Well?>1>yes>none>x=q");
        // Ten seconds let the opening animations and the delayed parts of the question settle, so
        // that only idle frames are measured.
        game.Wait(10);
        var runtime = game.Host.Runtime;
        // The flag is lowered by hand, so finding it raised after the thirty frames means that
        // something asked for a redraw.
        runtime.NeedsDraw = false;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            runtime.Step(HeadlessHost.FrameSeconds);

        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, runtime.NeedsDraw));
    }

    private static void AssertStands(Device game, float x, float facing)
    {
        var slot = game.Find<Message>().currentCharacter!.Owner;
        Assert.Equal(x, slot.Position.X, 0.001f);
        Assert.Equal((Camera.Main.View.Bottom, facing), (slot.Position.Y, slot.LocalScale.X));
    }
}
