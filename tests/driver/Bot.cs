using System.Runtime.CompilerServices;
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Services.Windows;

namespace Quillmere.Driver;

/// <summary>
/// A seeded reader who plays every book to its end with real presses, a frame at a time. It goes only by what is on
/// screen, so the game may be killed and launched again between any two of its steps.
/// </summary>
public sealed partial class Bot(Device game, int seed)
{
    private const float SecondsAfterPress = 0.2f;

    /// <summary>The buttons that lead on from a window, best first.</summary>
    private static readonly string[] WaysOn =
    [
        "ui.advert.continue", "ui.consent.accept", "ui.payment.confirm", "ui.story.continue", Device.MiniGameContinue,
        "ui.window.daily_reward.collect", "ui.minigame.leave.stay",
    ];

    private readonly Random _random = new(seed);
    private HeadlessHost? _run;
    private IEnumerator<Frame> _frames = null!;
    private string? _openedBook;

    /// <summary>The only book to read; without one, all of them in the shelf's order.</summary>
    public string? Book { get; init; }

    /// <summary>Longer frames get through a story in fewer steps.</summary>
    public float FrameSeconds { get; init; } = HeadlessHost.FrameSeconds;

    /// <summary>Whether the bot stands in the menu with nothing left to read.</summary>
    public bool HasFinished => game.Scene == SceneNames.Menu && !game.IsCovered && NextBook is null;

    private IStoryModel? NextBook => Catalogue.Stories
        .FirstOrDefault(story => (Book ?? story.StoryName) == story.StoryName && story.IsCurrentSeriesAvailable());

    /// <summary>Presses, moves, releases, types or waits, and runs one frame.</summary>
    public void Act()
    {
        if (_run != game.Host)
            (_run, _frames, _openedBook) = (game.Host, Read().GetEnumerator(), null);
        _frames.MoveNext();
        game.Step(FrameSeconds);
    }

    /// <summary>Acts until the condition holds, for at most that much game time.</summary>
    public void PlayUntil(
        Func<bool> condition, float seconds = 7200, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0)
                throw game.Failure($"Bot {seed} played {seconds} s of game time without reaching {what}");
            Act();
        }
    }

    private IEnumerable<Frame> Read()
    {
        while (true)
        {
            foreach (var frame in NextMove(ReachableButtons()).DefaultIfEmpty())
                yield return frame;
        }
    }

    private IEnumerable<Frame> NextMove(Dictionary<string, Vector2> buttons)
    {
        if (WaysOn.FirstOrDefault(buttons.ContainsKey) is { } wayOn)
            return Press(buttons[wayOn]);
        if (game.Root.GetInTree<AdvertCard>().Any())
            return Sometimes(0.2) ? Press("Close") : Pause(1);
        if (buttons.TryGetValue("ui.ok.caps", out var ok))
            return game.Locate(NameField) is null ? Press(ok) : EnterName();
        if (buttons.TryGetValue(Purchaser.minimal_benefit_pages, out var pages) && game.Pages == 0)
            return Press(pages);
        if (buttons.TryGetValue("ui.shortage.to_store", out var store) && game.Scene == SceneNames.Menu)
            return Press(store);
        if (buttons.TryGetValue("Play", out var play) && _openedBook is not null && _openedBook == NextBook?.StoryName)
            return Press(play);
        if (buttons.TryGetValue("Close", out var close))
            return Press(close);
        // A wardrobe opened just before the story moved on can lie under a mini-game, out of reach until it closes.
        if (game.OpenShowcase is { } showcase && !game.IsInMiniGame)
            return Browse(showcase);
        if (game.Scene == SceneNames.Game)
            return NextMoveInStory(buttons);
        if (game.Scene != SceneNames.Menu || NextBook is not { } book || !buttons.TryGetValue(book.StoryName, out var cover))
            return [];

        _openedBook = book.StoryName;
        return Press(cover);
    }

    private Dictionary<string, Vector2> ReachableButtons()
    {
        Dictionary<string, Vector2> buttons = [];
        foreach (var button in game.Root.GetInTree<PressButton>())
        {
            if (button is { Interactable: true, Owner.OpacityInTree: >= 1 } && Player.PointReaching(button.Owner) is { } point)
                buttons[button.Owner.Name] = point;
        }

        return buttons;
    }

    private bool Sometimes(double chance) => _random.NextDouble() < chance;

    private T OneOf<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>Looks for the control only when its turn comes, and passes it over if it cannot be reached.</summary>
    private IEnumerable<Frame> Press(string name)
    {
        foreach (var frame in game.Locate(name) is { } point ? Press(point) : [])
            yield return frame;
    }

    private IEnumerable<Frame> Press(Vector2 point) => Drag(point, point);

    private IEnumerable<Frame> Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 4;
        var input = game.Host.Runtime.Input;
        input.Press(Camera.Main.WorldToViewport(from));
        yield return default;
        for (var move = 1; from != to && move <= Moves; move++)
        {
            input.Move(Camera.Main.WorldToViewport(Vector2.Lerp(from, to, (float)move / Moves)));
            yield return default;
        }

        input.Release(Camera.Main.WorldToViewport(to));
        foreach (var frame in Pause(SecondsAfterPress + 2 * FrameSeconds))
            yield return frame;
    }

    private IEnumerable<Frame> Pause(float seconds) =>
        Enumerable.Repeat(default(Frame), (int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Marks where a move lets the game run for a frame.</summary>
    private readonly struct Frame;
}
