/*
 * Opens the wardrobe, either from a script line or from the top bar, and checks previews, tabs,
 * reset and what is finally worn. Items tried on show in ShownLayers at once, but reach the story
 * state and the speaker only after Apply. The top bar's wardrobe lies over a story that is already
 * under way, so several tests try to move that story from behind it. Some call the game's methods
 * directly, to get past buttons that a tap could not reach.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class WardrobeTests
{
    private const string NoAccessory = "ui.wardrobe.remove_accessories";

    private static readonly string[] FirstOutfit = ["body fair", "одежда travel", "прическа bob"];

    [Fact]
    public void The_outfit_and_its_skin_are_worn_in_dialogue_and_after_a_relaunch()
    {
        using var game = Play("Wardrobe\nFacialExpression>smile\nLeftSide>CharacterName>How do I look?");
        Assert.Equal(["body fair", "body olive", "body deep"], game.LeafThrough());
        game.TryOn("body deep").TryOn("прическа braid").TryOn("одежда linen").TryOn("аксессуар scarf");
        Assert.Equal(["body deep", "одежда linen", "аксессуар scarf", "прическа braid"], game.ShownLayers);
        // The stored skin is still the old one although the preview shows the deep body. It
        // becomes "deep" with Apply.
        Assert.Equal("fair", game.StoryState.SkinColor);

        // The face set by the script belongs between the accessory and the hair, so the order of
        // the layers is checked along with their names.
        string[] expected = ["body deep", "одежда linen", "аксессуар scarf", "smile", "прическа braid"];
        Assert.Equal(expected, game.Apply().SpeakerLayers);
        Assert.Empty(game.Errors);
        Assert.Equal(expected, game.RelaunchIntoStory().SpeakerLayers);
        Assert.Equal("deep", game.StoryState.SkinColor);
    }

    [Fact]
    public void An_accessory_can_be_taken_off_and_a_reset_puts_everything_back()
    {
        using var game = Play("Wardrobe");
        game.TryOn("аксессуар scarf");
        // The tabs hold 3 bodies, 2 dresses, 2 hairstyles and 1 accessory. The choice of no
        // accessory is not counted, though it is a stop of its own when stepping.
        Assert.Equal(["3", "2", "2", "1"], game.Find<Wardrobe>().elements.Select(tab => tab.countElements.Text));
        // With one accessory, the next step leads to wearing none, which takes the scarf off
        // again.
        game.Tap("Next");
        Assert.Equal(FirstOutfit, game.ShownLayers);
        Assert.True(game.Sees("No accessory"));

        game.TryOn("аксессуар scarf").TryOn("одежда linen").Tap("Reset");
        Assert.Equal(FirstOutfit, game.ShownLayers);
        Assert.Equal("body fair", game.ShownItem);
        // A second reset finds nothing to undo, so the carousel must not start to move.
        game.Tap("Reset");
        Assert.False(game.OpenShowcase!.carousel.IsMoving);
        game.Tap("Accessory");
        Assert.Equal(NoAccessory, game.ShownItem);
    }

    [Fact]
    public void A_swap_stays_with_its_tab_when_another_is_opened_during_the_fade()
    {
        using var game = Play("Wardrobe");
        var wardrobe = (Wardrobe)game.WaitForShowcase();
        wardrobe.NextElement();
        // The tab changes while the body is still being swapped. The new body must still arrive,
        // and the clothes of the newly opened tab must stay as they were.
        wardrobe.SelectedWindow(2);
        Assert.Equal(["body olive", "одежда travel", "прическа bob"], game.ShownLayers);
    }

    [Fact]
    public void From_the_top_bar_it_dresses_the_speaker_and_leaves_the_story_where_it_was()
    {
        using var game = Play("LeftSide>CharacterName>First\nSwapaccessory>None\nAuthor>Second");
        // The tap in the corner must not pass through to the story or lose the dress already tried
        // on, which is still in the layers checked at the end.
        game.ReadTo("First").OpenWardrobe().TryOn("одежда linen").Tap(Vector2.Zero);
        game.Pick("аксессуар scarf").Wait(4);
        Assert.Equal("First", game.Line);
        Assert.Equal(["body fair", "одежда linen", "аксессуар scarf", "прическа bob"], game.SpeakerLayers);

        game.ReadTo("Second").OpenWardrobe().Tap("Accessory");
        // The script has taken the accessory off since, so the reopened wardrobe must start from
        // the current outfit and not from the last one picked there.
        Assert.Equal(NoAccessory, game.ShownItem);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_top_bar_cannot_open_it_while_the_story_is_moving()
    {
        using var game = Play("Author>First\nCameraShake\nWardrobe\nAuthor>Second");
        // After 0.6 seconds the camera is still shaking, so the story stands between two lines
        // when the wardrobe is asked for.
        game.Next().Wait(0.6f);
        var wardrobe = game.Find<Wardrobe>();
        wardrobe.OpenWardrobeForButton();
        Assert.False(wardrobe.screen.Active);
        // The script's own wardrobe still opens after the refused call, and it is that one which
        // Apply closes.
        Assert.Equal("Second", game.Apply().Line);
    }

    /// <summary>
    /// Opening over a plain question is allowed because it can wait. With a countdown running, time
    /// could choose an answer behind the screen.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("TimerQuestion>20>1", false)]
    public void It_opens_over_a_question_unless_a_countdown_would_answer_behind_it(string timer, bool opens)
    {
        using var game = Play($"{timer}\nQuestion>LeftSide>Mara>Well?>2>Yes>No>none>none>x=well");
        Assert.Equal("Well?", game.Line);
        game.Tap("Top bar");
        game.Tap("Wardrobe");
        Assert.Equal(opens, game.Find<Wardrobe>().screen.Active);
    }

    [Fact]
    public void While_the_top_bar_wardrobe_opens_or_is_open_the_story_does_not_move()
    {
        using var game = Play("Question>LeftSide>Mara>Well?>2>Yes>No>none>none>x=well\nLeftSide>Mara>After");
        Assert.Equal("Well?", game.Line);
        game.Tap("Top bar");
        game.Tap("Wardrobe");
        var (panel, wardrobe) = (game.Story.AnswerScr, game.Find<Wardrobe>());

        // The first answer is tried while the wardrobe is still opening, the second once it is
        // open. Neither may be recorded or move the story.
        panel.AnswerV(0);
        game.WaitForShowcase();
        panel.AnswerV(1);
        game.Story.NextStep();
        Assert.False(game.StoryState.HasAnswerOnQuestion("well"));

        game.Apply().Wait(3);
        Assert.False(wardrobe.screen.Active);
        Assert.Equal("After", game.Choose("No").Line);
        // Answers are stored by index, so "No", the second one, is 1. A 0 here would mean that the
        // early call had counted.
        Assert.Equal(1, game.StoryState.GetAnswerOnQuestion("well"));
    }

    /// <summary>
    /// The keeper dress, the curls and the pearls are worn without being owned. A step must still
    /// replace the piece of the same kind, or two dresses or hairstyles would be worn at once.
    /// </summary>
    [Theory]
    [InlineData("body fair,прическа bob,одежда keeper", "одежда linen", "body fair,одежда linen,прическа bob")]
    [InlineData("body fair,прическа curls,одежда travel", "прическа braid", "body fair,одежда travel,прическа braid")]
    [InlineData("body fair,прическа bob,одежда travel,аксессуар pearls", "аксессуар scarf",
        "body fair,одежда travel,аксессуар scarf,прическа bob")]
    public void A_step_takes_off_what_is_worn_of_its_kind_even_if_it_is_not_owned(string worn, string step, string shown)
    {
        using var game = Play($"InitialActiveClothing>CharacterName>{worn}\nWardrobe\nLeftSide>CharacterName>Done");
        game.TryOn(step);
        Assert.Equal(shown.Split(','), game.ShownLayers);

        game.Apply();
        // Both lists are sorted because this checks only which pieces are stored. Their order as
        // layers was checked on the preview.
        Assert.Equal(shown.Split(',').Order(), game.StoryState.GetClothesByCharacter(StoryConsts.CHARACTER_NAME)!.Order());
    }

    [Fact]
    public void A_hero_with_no_clothes_at_all_stops_nothing()
    {
        // This set-up gives the hero no clothes, so the wardrobe has nothing to show and no arrow
        // to step with, yet Apply must still let the story go on.
        using var game = Play(new TestStory("Wardrobe\nAuthor>First") { SetUp = "GameData>Courage>Mara" });
        Assert.Empty(game.ShownLayers);
        Assert.Null(game.Locate("Next"));
        Assert.Equal("First", game.Apply().Line);
        Assert.Empty(game.Errors);
    }
}
