/*
 * Chooses the bot's moves in the story scene, its dialogs, showcases and mini-games. Each method
 * looks at the present state and returns the frames of one short move. An empty result lets one
 * frame pass, after which the bot looks again.
 */
using Quillmere.SceneKit;

namespace Quillmere.Driver;

// What the bot does inside a series.
public sealed partial class Bot
{
    /// <summary>As long as a name may be, and in wide letters.</summary>
    public const string LongestName = "Wilhelmina Marguerit";

    private const string NameField = "Name field";

    private static readonly string[] Names = ["", "Ada", "Агния", LongestName];
    private static readonly string[] WardrobeTabs = ["faces", "hair", "dresses", "accessories"];

    private IEnumerable<Frame> NextMoveInStory(Dictionary<string, Vector2> buttons)
    {
        if (buttons.ContainsKey("ui.ending.leave"))
            return Sometimes(0.3) ? Press("Advert for apples") : RateAndLeave();
        // A check button that is there before the game is in play means waiting, not tapping on
        // the story.
        if (buttons.ContainsKey(Device.MiniGameCheck))
            return game.IsInMiniGame ? PlayMiniGame() : [];
        if (game.Story.AnswerScr.AwaitsAnswer)
            return Answer();
        return game.Story.AwaitsTap && !game.IsCovered ? Press(Vector2.Zero) : [];
    }

    /// <summary>
    /// The upper bound is exclusive, so this gives 1 to 5 stars.
    /// </summary>
    private IEnumerable<Frame> RateAndLeave() => Press($"Star {_random.Next(1, 6)}").Concat(Press("ui.ending.leave"));

    // An answer that it cannot afford is refused, and it picks again.
    private IEnumerable<Frame> Answer()
    {
        var answers = game.Story.AnswerScr.board.Items
            .Select(item => item.GetContainer()?.Owner.Children[0]).OfType<SceneObject>();
        // A choice out of reach costs one frame, and then another is drawn.
        return Player.PointReaching(OneOf([.. answers])) is { } point ? Press(point) : [];
    }

    private IEnumerable<Frame> EnterName()
    {
        var input = game.Host.Runtime.Input;
        // Entering a name takes two moves: the first press opens the field, and a later call types
        // and confirms.
        if (!input.IsTakingText)
            return Press(NameField);
        input.Type(OneOf(Names));
        return Pause(SecondsAfterPress).Concat(Press("ui.ok.caps"));
    }

    private IEnumerable<Frame> Browse(Showcase showcase)
    {
        if (showcase.carousel.IsMoving || showcase.animator.IsPlaying)
            return [];
        if (showcase.inHide)
            return Press("Look");
        if (Sometimes(0.3))
            return Press("Apply");
        // In a wardrobe this makes 30% Apply, 28% a change of tab and 42% a step through the
        // carousel.
        var changesTab = showcase is WardrobeBase && Sometimes(0.4);
        return Press(changesTab ? $"ui.wardrobe.{OneOf(WardrobeTabs)}" : OneOf(["Next", "Previous"]));
    }

    private IEnumerable<Frame> PlayMiniGame() => _random.Next(5) switch
    {
        0 => Press(Device.MiniGameGiveUp),
        1 => Press(Device.MiniGameSkip).Concat(Pause(2)),
        _ => Press(Device.MiniGameReset).Concat(Solve()).Concat(Press(Device.MiniGameCheck)),
    };

    private IEnumerable<Frame> Solve()
    {
        // Being an iterator, this asks for the gestures only once the reset before it has been
        // played, and for each next one after the last drag. Read earlier, they would describe the
        // board before the reset.
        foreach (var frame in game.SolvingGestures().SelectMany(gesture => Drag(gesture.From, gesture.To)))
            yield return frame;
    }
}
