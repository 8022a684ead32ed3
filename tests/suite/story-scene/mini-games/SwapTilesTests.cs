/*
 * Taps and swaps the tiles of the chart game and checks selection, locking, sparks, reset and the
 * timing of the win. The constructor opens the game and only then starts to record sounds, so the
 * list holds just what a test causes. Most swaps pair a tile with the one that Occupying finds on
 * its home place, which puts the tile right in one move.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class SwapTilesTests : IDisposable
{
    private readonly Device _game = Play("MiniGame>chart\nAuthor>After");
    private readonly ControllerPuzzle _puzzle;
    private readonly List<string> _sounds = [];

    public SwapTilesTests()
    {
        _puzzle = _game.WaitForMiniGame<ControllerPuzzle>();
        _game.Host.Runtime.Audio.Started += clip => _sounds.Add(clip.Name);
    }

    private PuzzleSquare[] Tiles => _puzzle.AllPuzzleTr;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tile_is_selected_let_go_and_locked_once_a_swap_places_it()
    {
        var tile = Tiles.First(tile => !tile.IsInPlace);
        _game.Tap(tile.Owner.Position);
        Assert.Equal(Color.FromBytes(102, 255, 171), tile.Tint);
        _game.Tap(tile.Owner.Position);
        Assert.Equal(Color.White, tile.Tint);

        _game.SwapTiles(tile, Occupying(tile));
        Assert.Equal((true, Color.White), (tile.GoodPosition, tile.Tint));
        _game.Tap(tile.Owner.Position);
        Assert.Equal(Color.White, tile.Tint);
        Assert.Equal(["select", "swap", "select", "place", "swap"], _sounds);
    }

    [Fact]
    public void A_placed_tile_throws_sparks_that_remove_themselves()
    {
        var tile = Tiles.First(tile => !tile.IsInPlace);
        _game.SwapTiles(tile, Occupying(tile));
        // The other tile of the swap may land at home too, so the sparks are picked by position.
        var sparks = Assert.Single(_game.Root.GetInTree<AutoDestroy>(), effect => effect.Owner.Position == tile.Owner.Position);

        _game.Wait(0.7f);
        Assert.True(sparks.Owner.IsDestroyed);
    }

    [Fact]
    public void Reset_brings_back_the_shuffle_with_no_tile_locked_or_selected()
    {
        var shuffled = Layout();
        Assert.DoesNotContain(Tiles, tile => tile.GoodPosition);
        // The filter runs as the loop goes, so a tile that an earlier swap brought home is passed
        // over.
        foreach (var tile in Tiles.Where(tile => !tile.IsInPlace).Take(3))
            _game.SwapTiles(tile, Occupying(tile));
        // Leaves a tile selected, so that reset has a tint to clear as well.
        _game.Tap(Tiles.First(tile => !tile.GoodPosition).Owner.Position);
        Assert.NotEqual(shuffled, Layout());

        _game.Tap(Device.MiniGameReset);
        Assert.Equal(shuffled, Layout());

        List<(int, Vector2, bool, Color)> Layout() =>
            [.. Tiles.Select(tile => (tile.CurrentNumber, tile.Owner.Position, tile.GoodPosition, tile.Tint))];
    }

    [Fact]
    public void An_open_window_holds_back_reset_and_payment_but_not_the_check()
    {
        _game.ArrangeMiniGame();
        _game.Tap("Leave");
        _puzzle.ResetLevel();
        _puzzle.BuyCompletedLevel();
        Assert.False(_puzzle.isWaitingForNetwork);

        // The check can pass only if the board is still solved, which also proves that the reset
        // above was ignored.
        _puzzle.CheckPuzzle();
        _game.Wait(2.1f);
        Assert.Equal((true, false), (_puzzle.FinishLevelEffect.Active, _puzzle.FinishWindow.Active));
        // The window has to open between 2.1 and 2.35 seconds after the check, once the effect has
        // been showing.
        _game.Wait(0.25f);
        Assert.Equal((true, "win"), (_puzzle.FinishWindow.Active, _sounds[^1]));
    }

    /// <summary>
    /// CurrentNumber is the place a tile holds now and OriginalNumber the one it belongs to. For a
    /// tile already at home this gives the tile itself.
    /// </summary>
    private PuzzleSquare Occupying(PuzzleSquare tile) => Tiles.Single(other => other.CurrentNumber == tile.OriginalNumber);
}
