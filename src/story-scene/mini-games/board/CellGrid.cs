namespace Quillmere.StoryScene;

/// <summary>Square cells on a board. Its corner and its cell are in pixels from the top left of the design view.</summary>
public sealed record CellGrid(float X, float Y, float Cell, int Columns, int Rows)
{
    private const int MostCellsAcross = 16;

    public int Count { get; } = Cell > 0 && Columns is >= 1 and <= MostCellsAcross && Rows is >= 1 and <= MostCellsAcross
        ? Columns * Rows
        : throw new InvalidDataException($"a grid needs a cell size, and 1 to {MostCellsAcross} columns and rows");

    /// <summary>The side of a cell in world units.</summary>
    public float Step => Cell / Camera.PixelsPerUnit;

    public Rect Bounds => Rect.Around(CentreOf(0, 0, Columns, Rows), new Vector2(Columns, Rows) * Step);

    public static Vector2 ToWorld(float x, float y) =>
        (new Vector2(x, y) / Camera.PixelsPerUnit - Camera.DesignView / 2) * new Vector2(1, -1);

    /// <summary>The middle of a block of cells whose top left one is given.</summary>
    public Vector2 CentreOf(int column, int row, int columns = 1, int rows = 1) =>
        ToWorld(X + (column + columns / 2f) * Cell, Y + (row + rows / 2f) * Cell);
}
