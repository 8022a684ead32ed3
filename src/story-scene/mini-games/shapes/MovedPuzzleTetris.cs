namespace Quillmere.StoryScene;

/// <summary>A shape that snaps onto the field and counts itself in the cells it covers. Off the field it shrinks.</summary>
public sealed class MovedPuzzleTetris(Tetris game, SpriteRenderer spriteRenderer) : DraggedPiece
{
    public const int CarriedOrder = 10001;

    /// <summary>How near one of the shape's cells must be to a field cell to reach it.</summary>
    public float MinDistanceActivation;

    public float minSize;

    /// <summary>The middles of the shape's cells, in its own space.</summary>
    public Vector2[] AllPoints = [];

    public PointInField[] pointsInField = [];

    private List<PointInField> usingPoints = [];
    private Vector2 ShiftClick;

    private IEnumerable<(Vector2 Own, PointInField Cell)> CellsInReach =>
        from own in AllPoints.Select(Owner.ToWorld)
        from cell in pointsInField
        where Vector2.Distance(own, cell.Owner.Position) <= MinDistanceActivation
        select (own, cell);

    public override void OnPointerDown()
    {
        ShiftClick = Pointer.Position - Owner.Position;
        game.currentNumberLayer++;
        Owner.SortingOrder = CarriedOrder;
        Cover([]);
        Owner.LocalScale = Vector2.One;
        MeasureScreen(spriteRenderer);
    }

    public override void OnPointerDrag() => MoveWithinScreen(Pointer.Position - ShiftClick);

    public override void OnPointerUp()
    {
        Drop();
        if (usingPoints.Count > 0)
            SoundManager.soundManager?.PlaySound(Sounds.Place);
    }

    public void ToOriginalPosition()
    {
        Owner.Position = originalPosition;
        Drop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CoverCellsInReach();
    }

    private void Drop()
    {
        if (CellsInReach.FirstOrDefault() is (var own, { } cell))
            Owner.Position += cell.Owner.Position - own;
        CoverCellsInReach();
        Owner.SortingOrder = ++game.currentNumberLayer;
        if (usingPoints.Count == 0)
            Owner.LocalScale = new Vector2(minSize);
    }

    private void CoverCellsInReach() => Cover([.. CellsInReach.Select(pair => pair.Cell)]);

    private void Cover(List<PointInField> cells)
    {
        usingPoints.ForEach(cell => cell.countInstallPuzzles--);
        usingPoints = cells;
        usingPoints.ForEach(cell => cell.countInstallPuzzles++);
        foreach (var cell in pointsInField)
            cell.Check();
    }
}
