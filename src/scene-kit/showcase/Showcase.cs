namespace Quillmere.SceneKit;

/// <summary>A screen on which the player leafs through items and takes one: a shop, the food choice or a wardrobe.</summary>
public abstract class Showcase : Component
{
    public const string ExpandState = "Expand";
    public const string CollapseState = "Collapse";

    /// <summary>How long the backdrop is given to come or go.</summary>
    protected const float BackdropSeconds = 1;

    private const float IdleArrowOpacity = 50 / 255f;

    /// <summary>Everything that shows. While it is active, nothing behind it can be pressed.</summary>
    public SceneObject screen = null!;
    public Animator animator = null!;
    public Animator backgroundAnim = null!;
    public Carousel carousel = null!;
    public SceneObject nextButton = null!;
    public SceneObject previousButton = null!;

    /// <summary>Whether the panel is up and no item has been taken yet.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The panel is folded away.</summary>
    public bool inHide { get; private set; }

    /// <summary>A swap would be refused now.</summary>
    public virtual bool dontChange => !IsOpen || carousel.IsMoving;

    public void NextElement() => Swap(TypeChange.next);

    public void PreviousElement() => Swap(TypeChange.previous);

    public void Expand() => Fold(false);

    public void Collapse() => Fold(true);

    /// <summary>Called as a swap starts. Gives the change to make once the item is out of sight.</summary>
    protected abstract Action BeginChange(TypeChange typeChange);

    /// <summary>Gives back what the opening loaded.</summary>
    protected abstract void Release();

    protected void Swap(TypeChange typeChange)
    {
        if (!dontChange)
            carousel.Swap(typeChange, BeginChange(typeChange));
    }

    protected void ShowBackground()
    {
        screen.Active = true;
        backgroundAnim.Play(Fader.ShowState);
    }

    protected void ShowPanel()
    {
        (IsOpen, inHide) = (true, false);
        animator.Play(Fader.ShowState);
    }

    protected void HidePanel()
    {
        IsOpen = false;
        carousel.KeepItem();
        animator.Play(Fader.HideState);
    }

    /// <param name="pause">Seconds for which the choice stays in view.</param>
    protected IEnumerator<Wait> HideBackground(float pause)
    {
        yield return Wait.Seconds(pause);
        backgroundAnim.Play(Fader.HideState);
        yield return Wait.Seconds(BackdropSeconds);
        Dismiss();
    }

    /// <summary>Takes the screen away at once.</summary>
    protected void Dismiss()
    {
        IsOpen = screen.Active = false;
        Release();
    }

    protected void SetArrows(int itemCount)
    {
        foreach (var arrow in (ReadOnlySpan<SceneObject>)[nextButton, previousButton])
        {
            arrow.Get<Collider>()!.Enabled = itemCount > 1;
            arrow.Opacity = itemCount > 1 ? 1 : IdleArrowOpacity;
        }
    }

    private void Fold(bool away)
    {
        if (!IsOpen || inHide == away)
            return;
        inHide = away;
        animator.Play(away ? CollapseState : ExpandState);
    }
}
