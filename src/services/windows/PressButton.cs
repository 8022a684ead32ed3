namespace Services.Windows;

/// <summary>A button that shrinks under the finger, springs back, and only then raises its click.</summary>
public sealed class PressButton : Component, IPointerListener
{
    private const float DesignWidth = 1080;
    private const float DesignClickDistance = 15;

    /// <summary>On, the engine's click starts the effect, so that a press which became a scroll does nothing.</summary>
    public bool checkDrag;

    /// <summary>The pressed size, in percent.</summary>
    public float factorClickSize = 85;

    /// <summary>The pressed alpha, from 0 to 255.</summary>
    public float minClickAlpha = byte.MaxValue;

    /// <summary>Each half of the effect lasts one over this many seconds.</summary>
    public float speed = 20;

    public Sprite? defaultSprite;
    public Sprite? disabledSprite;

    private Phase _phase;
    private bool _isHeld;
    private float _timer;
    private float _currentAlpha;
    private Vector2? _originalSize;
    private Vector2 _startClickPosition;
    private SpriteRenderer? _spriteRenderer;

    public event Action? events;

    private enum Phase
    {
        Idle,
        Shrinking,
        SpringingBack,
    }

    /// <summary>Off, no new press is taken. An effect that is running still ends in its click.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateInteractable();
        }
    } = true;

    private bool TakesPress => Interactable && _phase == Phase.Idle;

    private bool PointerStayed =>
        Vector2.Distance(_startClickPosition, Pointer.ScreenPosition) <= App.ScreenSize.X / DesignWidth * DesignClickDistance;

    public void OnPointerDown()
    {
        if (!checkDrag && TakesPress)
            (_phase, _isHeld, _startClickPosition) = (Phase.Shrinking, true, Pointer.ScreenPosition);
    }

    public void OnPointerUp()
    {
        if (Interactable)
            _isHeld = false;
    }

    public void OnPointerClick()
    {
        if (checkDrag && TakesPress)
            _phase = Phase.Shrinking;
    }

    protected override void OnStart()
    {
        _originalSize = Owner.LocalScale;
        _spriteRenderer = Owner.Get<SpriteRenderer>();
        _currentAlpha = _spriteRenderer?.Color.AlphaByte ?? byte.MaxValue;
        UpdateInteractable();
    }

    protected override void OnFrame()
    {
        var pressed = factorClickSize / 100;
        if (_phase == Phase.Shrinking)
        {
            if (Animate(1, pressed, minClickAlpha))
                _phase = Phase.SpringingBack;
        }
        else if (_phase == Phase.SpringingBack && !_isHeld && Animate(pressed, 1, byte.MaxValue))
        {
            _phase = Phase.Idle;
            if (checkDrag || PointerStayed)
                events?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        _isHeld = false;
        if (_originalSize is { } size)
            Owner.LocalScale = size;
    }

    /// <summary>Runs one frame of a half of the effect, and answers whether that half has ended.</summary>
    private bool Animate(float fromScale, float toScale, float toAlpha)
    {
        _timer = Math.Clamp(_timer + speed * Clock.DeltaTime, 0, 1);
        Owner.LocalScale = _originalSize!.Value * float.Lerp(fromScale, toScale, _timer);
        _currentAlpha += (toAlpha - _currentAlpha) * _timer;
        _spriteRenderer?.Color = _spriteRenderer.Color.WithAlphaByte((int)_currentAlpha);
        if (_timer < 1)
            return false;

        _timer = 0;
        return true;
    }

    private void UpdateInteractable()
    {
        if (disabledSprite is not null)
            _spriteRenderer?.Sprite = Interactable ? defaultSprite : disabledSprite;
    }
}
