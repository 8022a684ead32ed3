using Quillmere.StoryScene;

namespace Quillmere.Driver;

/// <summary>Reading a series: its lines, its answers and its figures.</summary>
public sealed partial class Device
{
    public Controller Story => Find<Controller>();

    /// <summary>The player's state in the current story, in either scene.</summary>
    public IStoryDataProvider StoryState => Get<IStoriesService>().GetStoryByName(UserData.CurrentStoryName)!.DataProvider;

    /// <summary>Waits until the story wants a tap or an answer, and gives the words in the bubble.</summary>
    public string Line => Settled().MessageScr.Bubble.Line.TMPText.VisibleText;

    /// <summary>The name on the plate of <see cref="Line"/>.</summary>
    public string Speaker => Settled().MessageScr.Bubble.Name.TMPText.VisibleText;

    /// <summary>The layers and the expression of the figure that says <see cref="Line"/>, back to front.</summary>
    public List<string> SpeakerLayers =>
    [
        .. Settled().MessageScr.currentCharacter?.Owner.GetInTree<SpriteRenderer>()
            .Where(layer => layer.Alpha > 0).OrderBy(layer => layer.Owner.Depth).Select(layer => layer.Owner.Name) ?? [],
    ];

    /// <summary>Each open answer's caption, followed by its price if it shows one.</summary>
    public List<string> Answers =>
    [
        .. Settled().AnswerScr.board.Items.Select(item => item.GetContainer()).OfType<ShowAnswerButton>()
            .Select(look => string.Join(' ', look.Owner.GetInTree<TextLabel>().Select(label => label.VisibleText))),
    ];

    /// <summary>Waits for the line to be complete, and taps it away.</summary>
    public Device Next(int lines = 1)
    {
        for (var story = Story; lines > 0; lines--)
        {
            WaitUntil(() => story.AwaitsTap && !IsCovered, what: "a line to tap away");
            Drag(Vector2.Zero, Vector2.Zero, frames: 0);
        }

        return this;
    }

    /// <summary>Taps lines away until this one is up.</summary>
    public Device ReadTo(string text)
    {
        while (!Line.Contains(text))
            Next();
        return this;
    }

    /// <summary>Presses an answer, and waits out the connection check of a paid one.</summary>
    public Device Choose(string caption)
    {
        var panel = Story.AnswerScr;
        WaitUntil(() => panel.AwaitsAnswer, what: "a question");
        Tap(caption);
        WaitUntil(() => !panel.inAnswer || panel.AwaitsAnswer || Locate("ui.ok.caps") is not null, what: "the answer");
        return this;
    }

    /// <summary>Kills the game, launches it again and opens the current book.</summary>
    public Device RelaunchIntoStory()
    {
        LaunchToMenu().StartBook();
        return this;
    }

    private Controller Settled()
    {
        var story = Story;
        WaitUntil(() => story.AwaitsTap || story.AnswerScr.AwaitsAnswer, what: "a line or a question");
        return story;
    }
}
