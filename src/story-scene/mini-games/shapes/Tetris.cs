namespace Quillmere.StoryScene;

/// <summary>The mini-game in which shapes must cover every cell of a field exactly once.</summary>
public sealed class Tetris : MiniGameController
{
    public PointInField[] pointInField = [];
    public MovedPuzzleTetris[] movedPuzzleTetris = [];
    public SceneObject winWindows = null!;

    /// <summary>The last draw order handed to a shape.</summary>
    public int currentNumberLayer { get; set; } = 100;

    public bool PermissionChangePuzzles() => !freezeButtons;

    public void CheckPoints()
    {
        if (freezeButtons)
            return;
        if (pointInField.All(cell => cell.countInstallPuzzles == 1))
        {
            Won();
            Win();
        }
        else
            taskLine.ShowFault();
    }

    public override void ResetLevel()
    {
        if (!PermissionChangePuzzles())
            return;
        foreach (var shape in movedPuzzleTetris)
            shape.ToOriginalPosition();
    }

    protected override void OnPaid() => Win();

    private void Win()
    {
        freezeButtons = true;
        Announce(winWindows);
    }
}
