namespace Quillmere.Platform;

/// <summary>One showing of the game's own advert. It counts as watched once its countdown has run out.</summary>
public sealed class HouseAdvert(bool isRewarded, Action<bool> onClosed)
{
    public const float Seconds = 5;

    private readonly double _end = Clock.Time + Seconds;
    private Action<bool>? _onClosed = onClosed;

    public bool IsRewarded => isRewarded;

    public float SecondsLeft => (float)Math.Max(0, _end - Clock.Time);

    public void Close()
    {
        _onClosed?.Invoke(SecondsLeft == 0);
        _onClosed = null;
    }
}
