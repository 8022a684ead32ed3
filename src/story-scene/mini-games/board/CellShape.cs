namespace Quillmere.StoryScene;

/// <summary>A figure of square cells, written as rows of "#" and ".".</summary>
public sealed class CellShape
{
    private readonly float _step;

    public CellShape(string[] rows, float step)
    {
        MiniGameBoard.Require(
            rows.Any(row => row.Contains('#')) && rows.All(row => row.Length == rows[0].Length && row.Trim('#', '.') == ""),
            "a shape is rows of equal length, made of \"#\" and \".\"");
        (_step, Columns, Rows) = (step, rows[0].Length, rows.Length);
        Centres =
        [
            .. from row in Enumerable.Range(0, Rows)
               from column in Enumerable.Range(0, Columns)
               where rows[row][column] == '#'
               select new Vector2(column - (Columns - 1) / 2f, (Rows - 1) / 2f - row) * step,
        ];
    }

    public int Columns { get; }

    public int Rows { get; }

    public Vector2 Size => new Vector2(Columns, Rows) * _step;

    /// <summary>The middles of the cells in reading order, measured from the middle of the figure.</summary>
    public Vector2[] Centres { get; }

    /// <summary>A box for each cell, that share of the cell across.</summary>
    public Rect[] Boxes(float share) => [.. Centres.Select(centre => Rect.Around(centre, new Vector2(_step * share)))];
}
