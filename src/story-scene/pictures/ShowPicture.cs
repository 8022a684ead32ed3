namespace Quillmere.StoryScene;

/// <summary>A framed or full-screen picture over the stage, which the player closes to go on.</summary>
public sealed class ShowPicture : Component
{
    private const float TransitionSeconds = 2.1f;

    public required Controller controller;
    public required Animator blackout;
    public required Fader button;
    public required BorrowedPicture picture;

    private bool fullScreen;
    private LineTurn? _turn;

    public void Show(string _nameSprite, bool _fullScreen)
    {
        (_turn, fullScreen) = (controller.Turn, _fullScreen);
        picture.Load(controller.Resources.GetPicture(_nameSprite));
        blackout.Play(fullScreen ? "ShowFullScreen" : "Show");
        After(TransitionSeconds, button.Show);
    }

    /// <summary>The close button's action.</summary>
    public void Hide()
    {
        if (_turn is not { } turn || !button.IsShown)
            return;

        _turn = null;
        controller.HeardPlayer();
        blackout.Play(fullScreen ? "HideFullScreen" : "Hide");
        button.Hide();
        After(TransitionSeconds, () =>
        {
            turn.HandBack(0.2f);
            picture.Release();
        });
    }

    protected override void OnDestroy() => picture.Release();
}
