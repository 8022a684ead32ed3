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
        var turn = _turn = controller.Turn;
        fullScreen = _fullScreen;
        var request = controller.Resources.GetPicture(_nameSprite);
        picture.Load(request);
        request.Catch(error => GiveUp(turn, $"the picture \"{_nameSprite}\" cannot be shown: {error.Message}"));
        blackout.Play(fullScreen ? "ShowFullScreen" : "Show");
        After(TransitionSeconds, () =>
        {
            if (_turn == turn)
                button.Show();
        });
    }

    /// <summary>The close button's action.</summary>
    public void Hide()
    {
        if (_turn is not { } turn || !button.IsShown)
            return;

        _turn = null;
        blackout.Play(fullScreen ? "HideFullScreen" : "Hide");
        button.Hide();
        After(TransitionSeconds, () =>
        {
            turn.HandBack(0.2f);
            picture.Release();
        });
    }

    protected override void OnDestroy() => picture.Release();

    // An empty card would wait for a tap that shows nothing, so the card goes and the story goes on without it.
    private void GiveUp(LineTurn? turn, string reason)
    {
        if (turn is null || _turn != turn)
            return;

        _turn = null;
        blackout.Play("Withdraw");
        button.Hide();
        turn.Fail(reason);
    }
}
