/*
 * Drags the shapes of the lens game over its field and checks snapping, overlap marks, reset and
 * reach. The constructor waits until the game is open, and xUnit makes a new instance for each
 * test, so no test sees shapes moved by another.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class ShapePackingTests : IDisposable
{
    private static readonly CellGrid Field = new(216, 406, 108, 6, 6);

    private readonly Device _game = Play("MiniGame>lens\nAuthor>After");
    private readonly Tetris _lens;

    public ShapePackingTests() => _lens = _game.WaitForMiniGame<Tetris>();

    /// <summary>
    /// A cell under two shapes counts twice, so an overlap shows in Marks and not in this sum.
    /// </summary>
    private int Covered => _lens.pointInField.Sum(cell => cell.countInstallPuzzles);

    private int Marks => _game.Sprites.Count(sprite => sprite == "clash");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_shape_snaps_by_whichever_cell_reaches_the_field_and_shrinks_where_none_does()
    {
        var square = Shape("amber").Owner;
        // The 2 by 2 square starts at column -1, so only its right half, two cells, lies on the
        // field.
        var halfOut = Field.CentreOf(-1, 2, 2, 2);
        _game.MovePiece(Shape("amber"), halfOut + new Vector2(-0.3f, 0.2f));
        Assert.Equal(0, Vector2.Distance(halfOut, square.Position), 0.01f);
        Assert.Equal((2, Vector2.One), (Covered, square.LocalScale));

        var away = new Vector2(1, -4);
        _game.MovePiece(Shape("amber"), away);
        Assert.Equal(0, Vector2.Distance(away, square.Position), 0.01f);
        Assert.Equal((0, new Vector2(Shape("amber").minSize)), (Covered, square.LocalScale));
    }

    [Fact]
    public void Cells_covered_twice_are_marked_and_fail_the_check_until_the_shape_is_moved_or_reset()
    {
        _game.ArrangeMiniGame();
        var square = Shape("amber");
        var home = square.Owner.Position;
        _game.MovePiece(square, Field.CentreOf(2, 0, 2, 2));
        _game.Tap(Device.MiniGameCheck);
        // All four cells of the square still lie on the field, so the sum stays 32 while two of
        // them clash.
        Assert.Equal((32, 2, false), (Covered, Marks, _lens.winWindows.Active));
        Assert.Equal(square, _lens.movedPuzzleTetris.MaxBy(shape => shape.Owner.Depth));

        _game.MovePiece(square, home);
        Assert.Equal((32, 0), (Covered, Marks));

        _game.MovePiece(square, Field.CentreOf(2, 2, 2, 2));
        _game.Tap(Device.MiniGameReset);
        Assert.Equal((0, 0), (Covered, Marks));
        Assert.All(_lens.movedPuzzleTetris, shape =>
            Assert.Equal((shape.originalPosition, shape.minSize), (shape.Owner.Position, shape.Owner.LocalScale.X)));
    }

    [Fact]
    public void A_shape_cannot_be_lost_under_the_buttons()
    {
        var square = Shape("amber");
        _game.MovePiece(square, _game.Locate(Device.MiniGameCheck)!.Value);
        // Wherever the square came to rest, a touch there must find it and not something above it.
        Assert.Equal(square.Owner, Collider.At(square.Owner.Position)?.Owner);
    }

    private MovedPuzzleTetris Shape(string name) => _lens.movedPuzzleTetris.Single(shape => shape.Owner.Name == name);
}
