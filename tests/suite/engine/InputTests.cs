/*
 * Sends pointer, wheel and key input through a Sandbox and checks who receives it. Most handlers
 * here only add a word to _heard, so comparing that list shows at once what was heard, in which
 * order and how often.
 */
namespace Quillmere.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Sandbox _engine = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_topmost_collider_takes_the_click_even_if_it_does_not_listen()
    {
        Clickable("button", null);
        var backdrop = new SceneObject("Backdrop") { SortingLayer = 1 };
        // Covers the button from a higher layer but has no ClickArea, so the tap is swallowed
        // instead of passing through.
        backdrop.Add(new Collider(new Vector2(20)));
        _engine.Tap(Vector2.Zero);
        Assert.Empty(_heard);

        backdrop.Active = false;
        // Starts on the button and ends well outside it, so it must not count as a click; only the
        // tap after it is heard.
        _engine.Drag(Vector2.Zero, new Vector2(4, 0));
        _engine.Tap(Vector2.Zero);
        Assert.Equal(["button"], _heard);
    }

    [Fact]
    public void A_scroll_view_moves_by_drag_and_wheel_and_hides_what_is_outside_from_the_pointer()
    {
        var scroll = ScrollView.AddTo(new SceneObject("Scroll"), new Vector2(2, 4));
        scroll.Content.Add(new GridLayout { Width = 2, CellSize = new Vector2(2) });
        for (var row = 0; row < 5; row++)
            Clickable($"row {row}", scroll.Content);
        _engine.Step();

        // Rows are 2 high and the view reaches from -2 to 2, so this hits row 2, which lies
        // outside the view and must stay silent.
        _engine.Tap(new Vector2(0, -3));
        // Pulls by 10 units although the content, 10 high in a view of 4, can move by only 6.
        // After the wait it has settled at its end, with row 4 at y = -1.
        _engine.Drag(new Vector2(0, -1), new Vector2(0, 9));
        Assert.Empty(_heard);
        _engine.Wait(2);
        _engine.Tap(new Vector2(0, -1));
        _engine.Host.Runtime.Input.Wheel(new Vector2(0.5f), 10);
        _engine.Wait(2);
        _engine.Tap(new Vector2(0, 1));

        Assert.Equal(["row 4", "row 0"], _heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer()
    {
        var track = new SceneObject("Slider");
        track.Add(new Collider(new Vector2(4, 1)));
        var slider = track.Add(new Slider(4, new SceneObject("Handle", track)));

        // The track reaches from -2 to 2, so x = 1 gives (1 + 2) / 4 = 0.75. The pointer ends
        // above the collider, which must not break off the drag.
        _engine.Drag(Vector2.Zero, new Vector2(1, 3));

        Assert.Equal(0.75f, slider.Value, 0.001f);
    }

    [Fact]
    public void Contacts_begin_and_end_once()
    {
        var (mover, wall) = (new SceneObject("Mover"), new SceneObject("Wall") { LocalPosition = new Vector2(2, 0) });
        mover.Add(new Collider(new Vector2(2)) { MakesContacts = true });
        wall.Add(new Collider(new Vector2(2)) { MakesContacts = true });
        mover.Add(new ContactLog(_heard));
        // Staying in touch from 0.5 to 1 adds no second "began". Moving to -1 ends the contact,
        // returning to 1 begins another, and destroying the wall has to end that one too.
        foreach (var x in new[] { 0, 0.5f, 1, -1, 1 })
        {
            mover.LocalPosition = new Vector2(x, 0);
            _engine.Step();
        }

        wall.Destroy();
        _engine.Step();
        Assert.Equal(["began", "ended", "began", "ended"], _heard);
    }

    [Theory]
    [InlineData(Key.Enter, TextEntryStatus.Done)]
    [InlineData(Key.Escape, TextEntryStatus.Cancelled)]
    public void Text_entry_takes_typing_and_pasting_up_to_its_limit(Key ending, TextEntryStatus status)
    {
        var entry = Keyboard.Open(characterLimit: 6);
        // Backspace leaves three letters, and the pasted text loses its line break and is cut
        // after three more to keep to the limit of six. Cancelling keeps the text as well and
        // differs only in status.
        _engine.Host.Clipboard = "ла\nяяя";
        _engine.Type("Милк");
        _engine.Press(Key.Backspace);
        _engine.Press(Key.Paste);
        _engine.Press(ending);

        Assert.Equal(("Миллая", status), (entry.Text, entry.Status));
    }

    [Fact]
    public void A_debug_button_reports_its_click_once()
    {
        new SceneObject("Tool").Add(new DebugGui(gui =>
        {
            // The callback may run many times around one tap, but Button may answer true in only
            // one of those runs.
            if (gui.Button(new Vector2(0, 250), new Vector2(128), ">>>"))
                _heard.Add("pressed");
        }));

        _engine.Tap(">>>");

        Assert.Equal(["pressed"], _heard);
    }

    private void Clickable(string name, SceneObject? parent)
    {
        var target = new SceneObject(name, parent);
        target.Add(new Collider(new Vector2(2)));
        target.Add(new ClickArea(() => _heard.Add(name)));
    }

    /// <summary>
    /// Sits on the same object as the moving collider and writes to the list it was given, so the
    /// test sees the calls in order.
    /// </summary>
    private sealed class ContactLog(List<string> heard) : Component, IContactListener
    {
        public void OnContactBegan(Collider other) => heard.Add("began");

        public void OnContactEnded(Collider other) => heard.Add("ended");
    }
}
