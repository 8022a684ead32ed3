namespace Quillmere.StoryScene;

/// <summary>The top bar: it hides itself after a while, and a tap on its place brings it back.</summary>
public sealed class ShowUpperButtons(Animator animator) : Component, IPointerListener
{
    public required PressButton wardrobeButton;

    /// <summary>Seconds that the bar stays.</summary>
    public float delay;

    private float usingDelay;

    public bool showed { get; private set; }

    /// <param name="_hide">Greys the button out, as while a shop is open.</param>
    public void ChangeWardrobeButton(bool _hide) => wardrobeButton.Enabled = !_hide;

    public void OnPointerClick()
    {
        if (!showed)
            Show();
        else if (!animator.IsPlaying)
            usingDelay = 0;
    }

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        if (!showed)
            return;
        usingDelay += Clock.DeltaTime;
        showed = usingDelay < delay;
        if (!showed)
            animator.Play(Fader.HideState);
    }

    private void Show()
    {
        (showed, usingDelay) = (true, 0);
        animator.Play(Fader.ShowState);
    }
}
