namespace Quillmere.Engine;

/// <summary>The look of <see cref="DebugGui"/> buttons.</summary>
public sealed record DebugSkin(Color Button, Color Text, float FontSize);

/// <summary>
/// Immediate-mode buttons for development tools: every frame the pass says which buttons exist and learns which was pressed.
/// Places are pixels of the 1080 x 1920 design view, from its top left.
/// </summary>
public sealed class DebugGui(Action<DebugGui> pass) : Component
{
    private readonly List<DebugButton> _buttons = [];
    private ScrollView? _scroll;
    private Vector2? _scrollOrigin;
    private bool _usedScroll;
    private int _used;

    public DebugSkin Skin { get; set; } = new(Color.FromHex(0x303030), Color.White, 40);

    /// <summary>Shows a button, and returns whether it was clicked since the last pass.</summary>
    public bool Button(Vector2 position, Vector2 size, string text)
    {
        if (_used == _buttons.Count)
            _buttons.Add(new DebugButton(Owner));

        // The content of a scroll view hangs from the middle of its top edge.
        var origin = _scrollOrigin ?? Camera.DesignView * Camera.PixelsPerUnit / 2;
        var parent = _scrollOrigin is null ? Owner : _scroll!.Content;
        return _buttons[_used++].Show(parent, ToUnits(position + size / 2 - origin), size / Camera.PixelsPerUnit, text, Skin);
    }

    /// <summary>Puts the buttons up to <see cref="EndScroll"/> in a scroll view, and returns where it is scrolled to.</summary>
    public Vector2 BeginScroll(Vector2 position, Vector2 size, Vector2 scrollPosition, float contentHeight)
    {
        _scroll ??= ScrollView.AddTo(new SceneObject("Scroll", Owner), size / Camera.PixelsPerUnit);
        _scroll.ContentHeight = contentHeight / Camera.PixelsPerUnit;
        if (!_scroll.Owner.Active)
            _scroll.Offset = scrollPosition.Y / Camera.PixelsPerUnit;
        _scroll.Owner.LocalPosition = ToUnits(position + size / 2 - Camera.DesignView * Camera.PixelsPerUnit / 2);
        _scrollOrigin = position + new Vector2(size.X / 2, 0);
        _usedScroll = true;
        return new Vector2(0, _scroll.Offset * Camera.PixelsPerUnit);
    }

    public void EndScroll() => _scrollOrigin = null;

    protected internal override void OnFrame()
    {
        (_used, _usedScroll) = (0, false);
        pass(this);
        for (var i = _used; i < _buttons.Count; i++)
            _buttons[i].Hide();
        _scroll?.Owner.Active = _usedScroll;
    }

    private static Vector2 ToUnits(Vector2 pixels) => new Vector2(pixels.X, -pixels.Y) / Camera.PixelsPerUnit;

    private sealed class DebugButton
    {
        private readonly SceneObject _object;
        private readonly Panel _panel;
        private readonly TextLabel _label;
        private readonly Collider _collider;
        private bool _clicked;

        public DebugButton(SceneObject parent)
        {
            _object = new SceneObject("Debug button", parent);
            _panel = _object.Add(new Panel { CornerRadius = 0.12f });
            _label = _object.Add(new TextLabel { ReadsTags = false, MinFontSize = 20 });
            _collider = _object.Add(new Collider(Vector2.Zero));
            _object.Add(new ClickArea(() => _clicked = true));
        }

        public bool Show(SceneObject parent, Vector2 position, Vector2 size, string text, DebugSkin skin)
        {
            if (_object.Parent != parent)
                _object.SetParent(parent);
            if (_panel.Size != size)
                _collider.Boxes = [Rect.Around(Vector2.Zero, size)];
            (_object.Active, _object.LocalPosition, _panel.Size, _panel.Color) = (true, position, size, skin.Button);
            (_label.Text, _label.Size, _label.Color, _label.FontSize) = (text, size, skin.Text, skin.FontSize);

            var clicked = _clicked;
            _clicked = false;
            return clicked;
        }

        public void Hide() => _object.Active = false;
    }
}
