namespace Quillmere.SceneKit;

/// <summary>Shows and hides its object with a fade. While it is fading out, nothing in it can be pressed.</summary>
public sealed class Fader(Animator animator) : Component
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    private List<Collider>? _muted;

    /// <summary>Raised when the object has faded out and been deactivated.</summary>
    public event Action? Hidden;

    public bool IsShown => Owner.Active && _muted is null;

    public void Show()
    {
        if (_muted is not null)
            animator.Play(ShowState);
        Unmute();
        Owner.Active = true;
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        if (!Owner.IsActiveInTree)
        {
            Owner.Active = false;
            return;
        }

        // Backdrops go on swallowing the pointer, so the second click of a double click reaches nothing behind.
        _muted = [.. Owner.GetInTree<Collider>().Where(collider => collider.Enabled
            && collider.Owner.Get<IPointerListener>() is not null)];
        _muted.ForEach(collider => collider.Enabled = false);
        animator.Play(HideState);
    }

    protected override void OnFrame()
    {
        if (_muted is null || animator.IsPlaying)
            return;
        Owner.Active = false;
        Hidden?.Invoke();
    }

    protected override void OnDisable() => Unmute();

    private void Unmute()
    {
        _muted?.ForEach(collider => collider.Enabled = true);
        _muted = null;
    }
}
