/*
 * Runs a puzzle of numbered tiles: OnStart numbers and shuffles them, and only then opens the
 * selection that StopSelection holds shut. Taps arrive through SelectedElement, which pairs them
 * up; Swap exchanges the pair and locks a tile that comes home. CheckPuzzle and OnPaid both lead
 * to Finish, which shuts the selection again.
 */
namespace Quillmere.StoryScene;

/// <summary>The mini-game in which a cut-up picture is put right by swapping its tiles two at a time.</summary>
public sealed class ControllerPuzzle : MiniGameController
{
    private static readonly Color SelectedTint = Color.FromBytes(102, 255, 171);

    /// <summary>The tiles, in the order of their own places.</summary>
    public PuzzleSquare[] AllPuzzleTr = [];

    public SceneObject[] dontChangePuzzleObjects = [];
    /// <summary>
    /// Called once for each tile that locks, since one swap can bring both tiles home and each
    /// needs its own effect.
    /// </summary>
    public Func<SceneObject> FindPositionEffect = null!;
    public SceneObject FinishLevelEffect = null!;
    public AudioClip? firstClick;
    public AudioClip? secondClick;
    public AudioClip? correctInstallation;
    public SceneObject FinishWindow = null!;

    private PuzzleSquare? FirstSelected;
    private bool StopSelection = true;

    protected override bool MayBuy => PermissionChangePuzzles();

    public bool PermissionChangePuzzles() =>
        !dontChangePuzzleObjects.Any(window => window.Active) && !StopSelection && !freezeButtons;

    public void SelectedElement(SceneObject _selectedElement)
    {
        var tile = _selectedElement.Get<PuzzleSquare>()!;
        if (StopSelection || tile.GoodPosition)
            return;
        if (FirstSelected is null)
        {
            (FirstSelected, tile.Tint) = (tile, SelectedTint);
            Play(firstClick);
            return;
        }

        if (FirstSelected != tile)
            Swap(FirstSelected, tile);
        // A second tap on the same tile also ends here, so it drops the selection without a swap.
        ClearSelection();
        Play(secondClick);
    }

    public void CheckPuzzle()
    {
        if (StopSelection)
            return;
        // Goes by IsInPlace, since a tile that the shuffle left at home counts here though
        // GoodPosition was not set for it.
        if (AllPuzzleTr.All(tile => tile.IsInPlace))
        {
            Won();
            StartRoutine(Finish());
        }
        else
            taskLine.ShowFault();
    }

    public override void ResetLevel()
    {
        if (!PermissionChangePuzzles())
            return;
        ClearSelection();
        foreach (var tile in AllPuzzleTr)
            tile.ReturnToStart();
    }

    /// <summary>
    /// A bought win skips Won and the check of the tiles.
    /// </summary>
    protected override void OnPaid() => StartRoutine(Finish());

    protected override void OnStart()
    {
        foreach (var (place, tile) in AllPuzzleTr.Index())
            tile.Number(place);
        // A tile still at home trades with a random one: if 0 draws 2, both are away and 2 is
        // skipped later. One that draws itself stays home, unlocked.
        foreach (var tile in AllPuzzleTr)
        {
            if (tile.IsInPlace)
                tile.SwapWith(AllPuzzleTr[App.Random.Next(AllPuzzleTr.Length)]);
        }

        foreach (var tile in AllPuzzleTr)
            tile.RememberStart();
        StopSelection = false;
    }

    private void Swap(PuzzleSquare first, PuzzleSquare second)
    {
        first.SwapWith(second);
        foreach (var tile in new[] { first, second }.Where(tile => tile.IsInPlace))
        {
            tile.GoodPosition = true;
            FindPositionEffect().Position = tile.Owner.Position;
        }

        if (first.GoodPosition || second.GoodPosition)
            Play(correctInstallation);
    }

    private void ClearSelection()
    {
        FirstSelected?.Tint = Color.White;
        FirstSelected = null;
    }

    private IEnumerator<Wait> Finish()
    {
        StopSelection = freezeButtons = true;
        yield return Wait.Seconds(0.25f);
        FinishLevelEffect.Active = true;
        yield return Wait.Seconds(2);
        Announce(FinishWindow);
    }
}
