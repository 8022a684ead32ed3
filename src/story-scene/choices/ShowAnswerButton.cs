namespace Quillmere.StoryScene;

/// <summary>Slides and fades one look of an answer in after its delay, and out again. Only at rest can it be pressed.</summary>
public sealed class ShowAnswerButton(PressButton button) : Component
{
    private const float SlideDistance = 1.2f;

    /// <summary>Slides for each second.</summary>
    public float speedShow;

    public float delay;

    /// <summary>The button comes in from where its bubble did.</summary>
    public Message.speakerSide currentSideMessage;

    private bool hide;
    private float usingTimeShow;
    private float currentPathPosition;

    public void ShowButton()
    {
        (hide, usingTimeShow) = (false, 0);
        MoveTo(0);
        Owner.Active = true;
    }

    public void HideButton() => (hide, button.Interactable) = (true, false);

    protected override void OnFrame()
    {
        usingTimeShow += Clock.DeltaTime;
        if (hide || usingTimeShow >= delay)
            MoveTo(Math.Clamp(currentPathPosition + (hide ? -speedShow : speedShow) * Clock.DeltaTime, 0, 1));
        if (hide && currentPathPosition == 0)
            Owner.Active = false;
    }

    private void MoveTo(float position)
    {
        var away = Bubble.AwayFromFigure(currentSideMessage);
        var from = away == 0 ? new Vector2(0, -SlideDistance / 4) : new Vector2(-away * SlideDistance, 0);
        Owner.Opacity = currentPathPosition = position;
        Owner.LocalPosition = from * (1 - position);
        button.Interactable = position == 1 && !hide;
    }
}
