/*
 * The network's callbacks set volatile flags, and OnFrame clears them and raises the events, so
 * that subscribers run in the frame loop and not on the network's thread. A close is handled
 * before a failure, and UpdateInternal comes last, for the flags of a subclass.
 */
using Quillmere.Platform;

namespace Services.Ads;

/// <summary>Takes the network's callbacks, on any thread, as flags, and turns them into events in the next frame.</summary>
public abstract class AbstractAppodealListener : Component, IAdListener
{
    /// <summary>
    /// Null except on iOS, so that elsewhere the pausing and resuming do nothing.
    /// </summary>
    private readonly AudioOutput? _audioToPause = App.Platform == AppPlatform.IOS ? Runtime.Current.Audio : null;

    protected volatile bool IsFinished;
    protected volatile bool IsClosed;
    protected volatile bool IsFailed;

    /// <summary>Says whether the advert was watched to its end.</summary>
    public event Action<bool>? OnVideoClosed;

    public event Action? OnVideoFailed;

    public virtual void OnAdLoaded()
    {
    }

    public virtual void OnAdFailedToLoad() => IsFailed = true;

    public abstract void OnAdShowFailed();

    public void OnAdShown()
    {
        IsFinished = false;
        _audioToPause?.IsPaused = true;
    }

    public void OnAdFinished() => IsFinished = true;

    public void OnAdClosed(bool finished)
    {
        // A false does not take back an earlier OnAdFinished: finished and then closed with false
        // still counts as watched.
        if (finished)
            IsFinished = true;
        // Set last, so that a frame which sees the close also sees the finish.
        IsClosed = true;
    }

    public void OnAdExpired() => IsFailed = true;

    protected override void OnFrame()
    {
        if (IsClosed)
        {
            // Read before the reset, or subscribers would hear false for a watched advert.
            var finished = IsFinished;
            IsFinished = IsClosed = false;
            _audioToPause?.IsPaused = false;
            OnVideoClosed?.Invoke(finished);
        }

        if (IsFailed)
        {
            // Cleared before the event, so that a failure reported by a subscriber is kept for the
            // next frame.
            IsFailed = false;
            OnVideoFailed?.Invoke();
        }

        UpdateInternal();
    }

    protected virtual void UpdateInternal()
    {
    }
}
