/*
 * Builds the board from the grid in the settings: one tile for each cell, then the hidden whole
 * picture for the finish, then the windows. The controller is made first because each tile takes
 * it, and it gets its tiles and windows afterwards.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>Makes a swap-tiles puzzle by cutting one picture along a grid.</summary>
public static class PuzzleTemplate
{
    private const int MovingOrder = 50;

    public static void Build(SceneObject root, Template template)
    {
        var grid = template.ReadSettings<Settings>().Board;
        var board = new MiniGameBoard(root, template);
        var (picture, tear) = (board.SpriteOf("picture"), board.SpriteOf("tear"));
        var (whole, cell) = (grid.Bounds, new Vector2(grid.Step));
        var game = new ControllerPuzzle
        {
            FindPositionEffect = () => MiniGameBoard.Sparks(root, cell / 2, count: 36, seconds: 0.7f),
            firstClick = Sounds.Select,
            secondClick = Sounds.Swap,
            correctInstallation = Sounds.Place,
        };
        game.AllPuzzleTr = [.. Enumerable.Range(0, grid.Count).Select(Tile)];

        // Its order of 51 is one above the 50 handed to each tile's Glide. The controller's Finish
        // makes it active.
        game.FinishLevelEffect = Picture(picture, whole.Size).Named("Whole picture").At(whole.Center).Under(root)
            .Hidden().OnLayer(Layers.MiniGame, MovingOrder + 1).Fading(seconds: 0.6f);
        MiniGameBoard.Sparks(game.FinishLevelEffect, whole.Size, count: 160, seconds: 2);

        (game.FinishWindow, var leave) = board.Finish(game, game.CheckPuzzle);
        game.dontChangePuzzleObjects = [game.FinishWindow, leave];

        PuzzleSquare Tile(int place)
        {
            // Places run row by row: with 4 columns, place 6 is column 2, row 1.
            var centre = grid.CentreOf(place % grid.Columns, place / grid.Columns);
            // Each face holds the whole picture, shifted back by the tile's own offset and clipped
            // to one cell: a tile 3 right of the middle has its picture 3 to the left.
            var face = Group("Face",
                    Picture(picture, whole.Size).At(whole.Center - centre).Out(out SpriteRenderer part),
                    Picture(tear, cell).Out(out SceneObject edge))
                .With(new ClipArea { Size = cell })
                .With(new Glide(rate: 16, MovingOrder));
            SceneObject tile = Group($"Tile {place}", face).At(centre).Under(root).With(new Collider(cell));
            return tile.Add(new PuzzleSquare(game, part, edge));
        }
    }

    private sealed record Settings(CellGrid Board);
}
