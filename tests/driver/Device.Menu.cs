using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Driver;

/// <summary>The road from the launch, through the menu, into a story.</summary>
public sealed partial class Device
{
    /// <summary>The ways out of a window that commit the player to nothing, best first.</summary>
    private static readonly string[] WaysOut = ["Close", "ui.window.daily_reward.collect", "ui.ok.caps"];

    /// <summary>Whether a window, an alert, an overlay or a fade lies over the scene.</summary>
    public bool IsCovered
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return Collider.At(Vector2.Zero)?.Owner.Depth.Layer >= Layers.Windows;
        }
    }

    /// <summary>Launches the game and leaves it in the menu, with nothing in the way.</summary>
    public Device LaunchToMenu(Action<Outside>? prepare = null) => Launch(prepare).ReachMenu();

    /// <summary>Waits for the menu, and dismisses whatever is due there: the daily reward, requests and invitations.</summary>
    public Device ReachMenu()
    {
        const float LongestPauseBetweenPopups = 1;
        WaitUntil(() => Scene == SceneNames.Menu);
        var clearSince = Clock.Time;
        WaitUntil(() =>
        {
            if (!IsCovered)
                return Clock.Time - clearSince > LongestPauseBetweenPopups;
            if (WaysOut.Select(Locate).FirstOrDefault(point => point is not null) is { } wayOut)
                Tap(wayOut);
            clearSince = Clock.Time;
            return false;
        }, what: "the menu's popups to end");
        return this;
    }

    /// <summary>Opens a story's panel from the shelf, or with no name the current story's from the top of the menu.</summary>
    public void OpenBook(string? storyName = null)
    {
        if (Locate("Play") is not null)
            Tap("Close");
        Tap(storyName ?? "ui.menu.read");
        Wait(Theme.FadeSeconds);
    }

    /// <summary>Opens a book and reads it. Ends in the first frame of the story scene.</summary>
    public void StartBook(string? storyName = null)
    {
        OpenBook(storyName);
        Tap("Play");
        ReachStory();
    }

    /// <summary>Follows a launch that is under way into the story scene, closing the forced advert if it comes.</summary>
    public void ReachStory() => WaitUntil(() =>
    {
        if (Scene == SceneNames.Game)
            return true;
        if (IsCovered && (Locate("ui.ok.caps") ?? Locate("Close")) is { } next)
            Tap(next);
        return false;
    }, what: "the story scene");
}
