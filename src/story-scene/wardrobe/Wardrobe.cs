namespace Quillmere.StoryScene;

/// <summary>The wardrobe inside a story, opened by a script line or from the top bar.</summary>
public sealed class Wardrobe : WardrobeBase
{
    private const float HandBackDelay = 2.5f;

    public required Controller controller;
    public required Protagonist protagonist;
    public required ShowUpperButtons showUpperButtons;

    /// <summary>None when it was opened from the top bar.</summary>
    private LineTurn? _turn;

    private bool _isUpFromButton;

    /// <summary>Whether the top bar has opened it, and it is not gone yet: the story stands still till then.</summary>
    public bool HoldsStory => _isUpFromButton;

    protected override IStoryDataProvider Data => controller.Data;

    protected override IStoryResourcesProvider Resources => controller.Resources;

    public IEnumerator<Wait> OpenWardrobe() => Open(controller.Turn);

    /// <summary>Refused unless the story is standing still, or its next lines would play unseen behind the wardrobe.</summary>
    public void OpenWardrobeForButton()
    {
        if (screen.Active || !controller.WaitsForPlayer)
            return;
        _isUpFromButton = true;
        StartRoutine(Open(null));
    }

    protected override void OnCreate() => room.Load(Resources);

    protected override Promise<List<SceneObject>> ShowFigure(SceneObject body) =>
        Promise.Resolved(protagonist.ShowProtagonist(body, StoryConsts.CHARACTER_NAME, "", 0));

    protected override void OnApplied()
    {
        controller.HeardPlayer();
        if (controller.PreviousSpeaker == StoryConsts.CHARACTER_NAME)
            controller.MessageScr.currentCharacter?.UpdateClothes();
        _turn?.HandBack(HandBackDelay);
    }

    protected override void OnFailed(Exception error)
    {
        if (_turn is null)
            base.OnFailed(error);
        else
            _turn.Fail($"the hero did not arrive: {error.Message}");
    }

    protected override void Release()
    {
        protagonist.ReleaseProtagonist(null);
        showUpperButtons.ChangeWardrobeButton(false);
        _isUpFromButton = false;
    }

    private IEnumerator<Wait> Open(LineTurn? turn)
    {
        _turn = turn;
        showUpperButtons.ChangeWardrobeButton(true);
        return ShowWardrobe(protagonist.Owner);
    }
}
