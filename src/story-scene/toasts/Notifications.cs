/*
 * Runs a queue of toasts on a countdown. A list goes into the queue, ShowNext takes one text out
 * and shows it, and OnFrame counts its time down, starts the fade and then calls ShowNext again.
 */
namespace Quillmere.StoryScene;

/// <summary>Short texts shown one after another while the story goes on.</summary>
public sealed class Notifications(Animator animator, LocalizedStoryText messageUILocalized) : Component
{
    public const float HideSeconds = 0.5f;

    public AudioClip? clipNotifications;
    /// <summary>
    /// Includes the fade: at 3.5, hiding starts after 3 seconds.
    /// </summary>
    public float timeShowMessage;

    private readonly Queue<string> messages = new();
    private float currentTimeShowMessage;
    private bool show;
    private bool toHide;

    /// <summary>Queues the texts, and cuts short the toast that is on screen.</summary>
    public void ShowMessage(List<string> _messages)
    {
        _messages.ForEach(messages.Enqueue);
        // With 2.1 seconds left the fade starts on the next frame; a toast already fading ends
        // then. An empty list cuts it short too.
        if (show)
            currentTimeShowMessage = currentTimeShowMessage > HideSeconds ? HideSeconds : 0;
        else
            ShowNext();
    }

    /// <summary>Shows the text now, or not at all.</summary>
    public void ShowMessage(string _message)
    {
        if (show)
            return;
        messageUILocalized.Set(_message);
        (currentTimeShowMessage, show) = (timeShowMessage, true);
        animator.Play(Fader.ShowState);
        SoundManager.soundManager?.PlaySound(clipNotifications);
    }

    protected override void OnFrame()
    {
        if (!show)
            return;

        currentTimeShowMessage -= Clock.DeltaTime;
        if (currentTimeShowMessage <= HideSeconds && !toHide)
        {
            animator.Play(Fader.HideState);
            toHide = true;
        }

        if (currentTimeShowMessage <= 0)
        {
            // Must come before ShowNext, or the next text would leave the queue and be dropped
            // because show is still true.
            show = toHide = false;
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (messages.TryDequeue(out var next))
            ShowMessage(next);
    }
}
