/*
 * Turns host input into queued actions, which Deliver runs in the order they arrived before it
 * sends one drag for the press in progress. A press picks the collider and the scroll view around
 * it, and both stay the targets until Lift clears them, wherever the pointer goes. Typed text and
 * keys go to the one open text entry and are dropped when there is none.
 */
namespace Quillmere.Engine;

/// <summary>Takes the host's input and delivers it in the next frame. Points are in viewport coordinates.</summary>
public sealed class InputQueue
{
    private readonly Runtime _runtime;
    private readonly Queue<Action> _events = new();
    private Collider? _pressed;
    private ScrollView? _scroll;
    private bool _isDown;
    private TextEntry? _entry;

    internal InputQueue(Runtime runtime) => _runtime = runtime;

    public bool IsTakingText => OpenEntry is not null;

    internal Vector2 PointerInViewport { get; private set; }

    private TextEntry? OpenEntry => _entry is { Status: TextEntryStatus.Visible } ? _entry : null;

    public void Press(Vector2 point) => _events.Enqueue(() =>
    {
        // A press that arrives before the last one was released ends that one without a click.
        Lift(click: false);
        (PointerInViewport, _isDown) = (point, true);
        // Pointer.Position is worked out from PointerInViewport, so the new point must be stored
        // first.
        _pressed = Collider.At(Pointer.Position);
        _scroll = _pressed?.Owner.GetInParents<ScrollView>();
        _scroll?.Grab();
        _pressed?.Owner.Send<IPointerListener>(static listener => listener.OnPointerDown());
    });

    public void Move(Vector2 point) => _events.Enqueue(() =>
    {
        if (_isDown)
            PointerInViewport = point;
    });

    public void Release(Vector2 point) => _events.Enqueue(() =>
    {
        if (!_isDown)
            return;
        PointerInViewport = point;
        // The scroll view and listeners get the final position before the press ends.
        Drag();
        Lift(click: true);
    });

    /// <summary>Positive notches move towards the top of a list.</summary>
    public void Wheel(Vector2 point, float notches) => _events.Enqueue(() =>
        Collider.At(_runtime.Camera.ViewportToWorld(point))?.Owner.GetInParents<ScrollView>()?.Wheel(notches));

    public void Type(string text) => _events.Enqueue(() => OpenEntry?.Text += text);

    public void Press(Key key) => _events.Enqueue(() =>
    {
        // The owner copies the text while the entry is open, so it gets a frame to see the last characters.
        if (key == Key.Enter && OpenEntry is { } entry)
            _runtime.MainThread.Post(_ => entry.Press(key), null);
        else
            OpenEntry?.Press(key);
    });

    internal TextEntry OpenTextEntry(int limit)
    {
        // Closing turns the host's text input off and a new entry turns it on, so the old one must
        // close first.
        _entry?.Close(TextEntryStatus.LostFocus);
        return _entry = new TextEntry(limit, _runtime.Host);
    }

    internal void LoseFocus()
    {
        _entry?.Close(TextEntryStatus.LostFocus);
        // The entry closes at once, but the lift queues behind input that has already arrived.
        _events.Enqueue(() => Lift(click: false));
    }

    internal void Deliver()
    {
        while (_events.TryDequeue(out var deliver))
            deliver();
        Drag();
    }

    private void Drag()
    {
        _scroll?.Drag();
        _pressed?.Owner.Send<IPointerListener>(static listener => listener.OnPointerDrag());
    }

    private void Lift(bool click)
    {
        var pressed = _pressed;
        var scrolled = _scroll?.LetGo() ?? false;
        (_pressed, _scroll, _isDown) = (null, null, false);
        if (pressed is null)
            return;

        // The target is looked up before OnPointerUp, whose listeners could move or remove what
        // lies under the pointer.
        click &= !scrolled && Collider.At(Pointer.Position) == pressed;
        pressed.Owner.Send<IPointerListener>(static listener => listener.OnPointerUp());
        if (click)
            pressed.Owner.Send<IPointerListener>(static listener => listener.OnPointerClick());
    }
}
