namespace Quillmere.MainMenu;

/// <summary>Lets the windows that open by themselves take turns.</summary>
public sealed class PopupQueue : Component
{
    private readonly Queue<Fader> _waiting = [];
    private Fader? _current;

    public void Show(Fader window) => _waiting.Enqueue(window);

    protected override void OnLateFrame()
    {
        if (_current is not { Owner.Active: true } && _waiting.TryDequeue(out _current))
            _current.Show();
    }
}
