using Quillmere.StoryScene;

namespace Quillmere.Driver;

/// <summary>Plays whichever mini-game is open, with real presses and drags.</summary>
public sealed partial class Device
{
    public const string MiniGameCheck = "ui.minigame.check";
    public const string MiniGameReset = "ui.minigame.reset";
    public const string MiniGameSkip = "ui.minigame.skip";
    public const string MiniGameGiveUp = "ui.minigame.give_up";
    public const string MiniGameContinue = "ui.minigame.continue";

    /// <summary>The mini-game on the screen, from behind the opening loading screen to behind the closing one.</summary>
    public MiniGameController? MiniGame => Root.GetInTree<MiniGameController>().FirstOrDefault();

    /// <summary>Whether a mini-game is open and waits for the player.</summary>
    public bool IsInMiniGame => MiniGame is { IsInPlay: true } && Locate(MiniGameCheck) is not null;

    public MiniGameController WaitForMiniGame() => WaitForMiniGame<MiniGameController>();

    public T WaitForMiniGame<T>() where T : MiniGameController
    {
        WaitUntil(() => IsInMiniGame);
        return (T)MiniGame!;
    }

    /// <summary>Solves it, has it checked, takes the win and waits for it to close.</summary>
    public void SolveMiniGame()
    {
        ArrangeMiniGame();
        Tap(MiniGameCheck);
        CloseMiniGame(MiniGameContinue);
    }

    public void GiveUpMiniGame()
    {
        WaitForMiniGame();
        CloseMiniGame(MiniGameGiveUp);
    }

    /// <summary>Pays to skip it, takes the win and waits for it to close.</summary>
    public void SkipMiniGame()
    {
        WaitForMiniGame();
        Tap(MiniGameSkip);
        CloseMiniGame(MiniGameContinue);
    }

    /// <summary>Puts every piece where it belongs, and stops before the check.</summary>
    public void ArrangeMiniGame()
    {
        WaitForMiniGame();
        Tap(MiniGameReset);
        foreach (var (from, to) in SolvingGestures())
        {
            if (from == to)
                Tap(from);
            else
                DragAndSettle(from, to);
        }
    }

    /// <summary>The taps and drags that solve a fresh board. Each must be made before the next is asked for.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> SolvingGestures()
    {
        var game = MiniGame!;
        if (game is ControllerPuzzle { AllPuzzleTr: var tiles })
        {
            return tiles.Where(tile => !tile.IsInPlace)
                .SelectMany(tile => new[] { tile, tiles.Single(other => other.CurrentNumber == tile.OriginalNumber) })
                .Select(tile => (tile.Owner.Position, tile.Owner.Position));
        }

        var choices = game is Tetris shapes ? PlacesOnField(shapes) : PlacesInside((ControllerSuitCase)game);
        var solution = Fit([.. choices], []) ?? throw new InvalidOperationException($"{game.MiniGameName} has no solution.");
        return solution.Select(place => GestureMoving(place.Piece, place.Position));
    }

    public void SwapTiles(PuzzleSquare first, PuzzleSquare second)
    {
        Tap(first.Owner.Position);
        Tap(second.Owner.Position);
    }

    /// <summary>Drags a piece so that its middle is let go at that point.</summary>
    public void MovePiece(DraggedPiece piece, Vector2 to)
    {
        var gesture = GestureMoving(piece, to);
        DragAndSettle(gesture.From, gesture.To);
    }

    private static (Vector2 From, Vector2 To) GestureMoving(DraggedPiece piece, Vector2 to)
    {
        var grip = piece.Owner.ToWorld(piece.Owner.Get<Collider>()!.Boxes[0].Center);
        var lift = new Vector2(0, piece is DragObjectSuitcase ? DragObjectSuitcase.Lift : 0);
        return (grip, grip + to - piece.Owner.Position - lift);
    }

    private static IEnumerable<Placement[]> PlacesOnField(Tetris game)
    {
        var field = game.pointInField.Select(cell => cell.Owner.Position).ToList();
        return game.movedPuzzleTetris.Select(shape => field
            .Select(cell => new Placement(shape, cell - shape.AllPoints[0], shape.AllPoints))
            .Where(place => place.Cells.All(own => field.Exists(cell => IsSameCell(cell, own))))
            .ToArray());
    }

    private static IEnumerable<Placement[]> PlacesInside(ControllerSuitCase game)
    {
        var caught = game.Owner.Children.Where(child => child.Name == "Guard").SelectMany(guard => guard.Get<Collider>()!.Boxes);
        return game.AllTriggers.Select(item => item.ReferencePoints
            .Select(point => new Placement(item, point, item.Owner.Get<Collider>()!.Boxes.Select(box => box.Center)))
            .Where(place => !place.Cells.Any(cell => caught.Any(area => area.Contains(cell))))
            .ToArray());
    }

    /// <summary>One placement for each piece, no two on a common cell.</summary>
    private static Placement[]? Fit(Placement[][] choices, Placement[] chosen) => chosen.Length == choices.Length
        ? chosen
        : choices[chosen.Length]
            .Where(place => !chosen.Any(other => other.Cells.Any(taken => place.Cells.Any(cell => IsSameCell(cell, taken)))))
            .Select(place => Fit(choices, [.. chosen, place]))
            .FirstOrDefault(solution => solution is not null);

    private static bool IsSameCell(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

    private void DragAndSettle(Vector2 from, Vector2 to)
    {
        Drag(from, to);
        Step();
    }

    private void CloseMiniGame(string button)
    {
        Tap(button);
        WaitUntil(() => MiniGame is null);
    }

    private sealed record Placement(DraggedPiece Piece, Vector2 Position, IEnumerable<Vector2> OwnCells)
    {
        public Vector2[] Cells { get; } = [.. OwnCells.Select(cell => Position + cell)];
    }
}
