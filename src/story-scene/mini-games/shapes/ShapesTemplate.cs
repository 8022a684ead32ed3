/*
 * Turns the settings into a field of cells and a set of draggable shapes. The data is checked
 * before the board is built; then come the cells, the shapes that refer to them, and finally the
 * controls and the controller. Shapes and cells share one grid step, so their centres can
 * coincide.
 */
namespace Quillmere.StoryScene;

/// <summary>Makes a shape-packing field and the shapes that wait beside it.</summary>
public static class ShapesTemplate
{
    // Less would let drops fall between the cells; more would snap them to a neighbour of the nearest.
    private const float ReachInCells = 0.6f;

    public static void Build(SceneObject root, Template template)
    {
        var settings = template.ReadSettings<Settings>();
        var grid = settings.Board;
        var field = new CellShape(settings.Field, grid.Step);
        var shapes = settings.Shapes.Select(piece => new CellShape(piece.Shape, grid.Step)).ToList();
        // Cell centres are measured from the middle of the figure and added to the middle of the
        // grid, so unequal sizes would put them off the board's cells.
        MiniGameBoard.Require((field.Columns, field.Rows) == (grid.Columns, grid.Rows), "the field is not the size of the board");
        // With fewer shape cells than field cells, some field cell would always stay bare.
        MiniGameBoard.Require(shapes.Sum(shape => shape.Centres.Length) >= field.Centres.Length, "there are too few shapes");
        // Zero is refused also because Glide divides by the piece's scale.
        MiniGameBoard.Require(settings.TrayScale is > 0 and <= 1, "the tray scale must be above 0 and at most 1");

        var board = new MiniGameBoard(root, template);
        // The cells must exist before the shapes are made, since each shape is given this array.
        var game = new Tetris { pointInField = [.. field.Centres.Select(Cell)] };
        game.movedPuzzleTetris = [.. settings.Shapes.Zip(shapes, Shape)];
        game.winWindows = board.Finish(game, game.CheckPoints).Win;

        PointInField Cell(Vector2 centre)
        {
            // One below a carried shape, so the shape in hand hides the mark.
            SceneObject cell = board.Put("clash", grid.Bounds.Center + centre)
                .OnLayer(Layers.MiniGame, MovedPuzzleTetris.CarriedOrder - 1).Out(out SpriteRenderer mark);
            mark.Enabled = false;
            return cell.Add(new PointInField(mark));
        }

        MovedPuzzleTetris Shape(Piece data, CellShape shape)
        {
            SceneObject piece = board.Piece(data.Picture, shape, CellGrid.ToWorld(data.X, data.Y), out var picture);
            piece.LocalScale = new Vector2(settings.TrayScale);
            return piece.Add(new MovedPuzzleTetris(game, picture)
            {
                MinDistanceActivation = ReachInCells * grid.Step,
                minSize = settings.TrayScale,
                offset = MiniGameBoard.DragMargins,
                AllPoints = shape.Centres,
                pointsInField = game.pointInField,
            });
        }
    }

    private sealed record Settings(CellGrid Board, string[] Field, float TrayScale, Piece[] Shapes);

    /// <summary>A shape, and the pixel on which its middle begins.</summary>
    private sealed record Piece(string Picture, string[] Shape, float X, float Y);
}
