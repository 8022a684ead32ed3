namespace Quillmere.StoryScene;

/// <summary>The mini-game in which things are packed so that the suitcase closes, part by part, without touching any.</summary>
public sealed class ControllerSuitCase : MiniGameController
{
    public const string CloseState = "Close";
    public const string OpenState = "Open";

    private const float CloseSeconds = 1;
    private const float OpenSeconds = 1.1f;

    public DragObjectSuitcase[] AllTriggers = [];
    public Animator[] AllPartsSuitcase = [];
    public SceneObject endingPartSuitcase = null!;
    public SceneObject winWindows = null!;
    public SceneObject WindowsExitGame = null!;
    public SceneObject Cap = null!;

    public int AllStage => AllPartsSuitcase.Length;

    public int CurrentStage { get; private set; }

    /// <summary>Whether a check is running. It stays set once the suitcase has shut.</summary>
    public bool CheckBool { get; private set; }

    public override bool IsInPlay => base.IsInPlay && !CheckBool;

    public void Check()
    {
        if (!CheckBool)
            StartRoutine(Close());
    }

    public override void ResetLevel()
    {
        if (CheckBool)
            return;
        // A refused drop after a reset must not bring an item back onto whatever is packed where it sat before.
        foreach (var item in AllTriggers)
            item.Owner.Position = item.CurrentPoint = item.originalPosition;
    }

    public void ExitGame()
    {
        if (!CheckBool)
            WindowsExitGame.Active = true;
    }

    public override void CompletedMiniGame()
    {
        if (!freezeButtons)
            base.CompletedMiniGame();
    }

    protected override void OnPaid() => Announce(winWindows);

    private IEnumerator<Wait> Close()
    {
        CheckBool = true;
        for (; CurrentStage < AllStage; CurrentStage++)
        {
            AllPartsSuitcase[CurrentStage].Play(CloseState);
            yield return Wait.Seconds(CloseSeconds);
            if (AllTriggers.Any(item => item.BadPosition))
            {
                yield return Wait.For(OpenBack());
                yield break;
            }
        }

        Won();
        yield return Wait.Seconds(0.5f);
        Cap.Active = true;
        foreach (var collider in AllTriggers.SelectMany(item => item.Owner.GetInTree<Collider>()))
            collider.Enabled = false;
        endingPartSuitcase.SetParent(Cap, keepWorldPosition: true);
        yield return Wait.Seconds(2);
        Announce(winWindows);
    }

    private IEnumerator<Wait> OpenBack()
    {
        taskLine.ShowFault();
        for (var stage = CurrentStage; stage >= 0; stage--)
        {
            AllPartsSuitcase[CurrentStage = stage].Play(OpenState);
            yield return Wait.Seconds(OpenSeconds);
        }

        CheckBool = false;
    }
}
