/*
 * Packs items into the trunk game and checks where a drop lands, when items touch and how the
 * flaps move during a check. Drops go through MovePiece, which lets go of the item; Carry keeps
 * hold of it, for what is true only during a drag. Places come from the grid Inside, by column and
 * row and then by the item's size in cells.
 */
using Quillmere.StoryScene;

namespace Quillmere.Tests;

public sealed class SuitcaseTests : IDisposable
{
    private static readonly CellGrid Inside = new(190, 345, 140, 5, 4);

    private readonly Device _game = Play("MiniGame>trunk\nAuthor>After");
    private readonly ControllerSuitCase _trunk;

    public SuitcaseTests() => _trunk = _game.WaitForMiniGame<ControllerSuitCase>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_drop_snaps_to_the_nearest_place_unless_it_is_too_far_or_touches_another_item()
    {
        var (compass, lantern) = (Item("compass"), Item("lantern"));
        var place = Inside.CentreOf(4, 1);
        _game.MovePiece(compass, place + new Vector2(-0.6f, 0.6f));
        AssertAt(place, compass);

        // Too far from a place, the compass returns to where it last lay, not to where it began.
        _game.MovePiece(compass, place + new Vector2(1.2f, 0));
        AssertAt(place, compass);

        // The lantern would fill rows 0 and 1 of column 4, and the compass holds row 1.
        _game.MovePiece(lantern, Inside.CentreOf(4, 0, rows: 2));
        AssertAt(lantern.originalPosition, lantern);

        _game.Tap(Device.MiniGameReset);
        AssertAt(compass.originalPosition, compass);
        _game.MovePiece(lantern, place);
        _game.MovePiece(compass, place + new Vector2(1.2f, 0));
        AssertAt(compass.originalPosition, compass);
        // The refused drop of the compass must not leave the lantern flagged as touching.
        Assert.False(lantern.BadPosition);
    }

    [Fact]
    public void An_item_that_leaves_one_of_two_neighbours_still_touches_the_other()
    {
        var rope = Item("rope");
        _game.MovePiece(Item("compass"), Inside.CentreOf(1, 1));
        _game.MovePiece(Item("lantern"), Inside.CentreOf(2, 1, rows: 2));

        // At the first point the rope covers columns 1 and 2 and touches both items; at the
        // second, columns 2 and 3, only the lantern. Losing one contact must not clear the flag.
        Carry(rope, Inside.CentreOf(1, 1, columns: 2), Inside.CentreOf(2, 1, columns: 2));
        Assert.True(rope.BadPosition);
    }

    [Fact]
    public void A_carried_item_stays_on_the_screen()
    {
        var helmet = Item("helmet");
        Carry(helmet, new Vector2(-9, 2));
        // The helmet is two cells wide, so with its middle one step from the left edge it just
        // fits on the screen.
        AssertAt(new Vector2(Camera.Main.View.Left + Inside.Step, 2), helmet);
    }

    [Fact]
    public void An_item_over_the_right_wall_opens_both_flaps_again_and_nothing_can_be_done_meanwhile()
    {
        (string Name, Vector2 Place)[] careless =
        [
            ("crowbar", Inside.CentreOf(0, 0, 4, 2)), ("boathook", Inside.CentreOf(4, 0, 1, 3)),
            ("helmet", Inside.CentreOf(1, 1, 2, 2)), ("lantern", Inside.CentreOf(3, 1, 1, 2)),
            ("boot", Inside.CentreOf(0, 2, 2, 2)), ("compass", Inside.CentreOf(2, 3)), ("rope", Inside.CentreOf(4, 3, 2, 1)),
        ];
        foreach (var (name, place) in careless)
            _game.MovePiece(Item(name), place);

        // The check is started directly, and every call up to the next assertion has to be ignored
        // while it runs.
        _trunk.Check();
        _trunk.ResetLevel();
        _trunk.SkipMiniGame();
        _trunk.BuyCompletedLevel();
        _trunk.ExitGame();
        _game.MovePiece(Item("compass"), Inside.CentreOf(3, 3));
        Assert.Equal((false, false, false), (_trunk.freezeButtons, _trunk.isWaitingForNetwork, _trunk.WindowsExitGame.Active));
        Assert.All(careless, packed => AssertAt(packed.Place, Item(packed.Name)));

        // The second flap has no state before its first move, hence the trailing space in "Close
        // ".
        Assert.Equal(["Close ", "Close Close", "Close Open", "Open Open"], FlapsUntil(() => !_trunk.CheckBool));
        Assert.Equal((0, false), (_trunk.CurrentStage, _trunk.Cap.Active));

        _game.MovePiece(Item("rope"), Inside.CentreOf(3, 3, 2, 1));
        _game.Tap(Device.MiniGameCheck);
        Assert.Equal(["Close Open", "Close Close"], FlapsUntil(() => _trunk.winWindows.Active));
        Assert.Equal(_trunk.Cap, _trunk.endingPartSuitcase.Parent);
    }

    private static void AssertAt(Vector2 place, DraggedPiece item) =>
        Assert.Equal(0, Vector2.Distance(place, item.Owner.Position), 0.01f);

    private DragObjectSuitcase Item(string name) => _trunk.AllTriggers.Single(item => item.Owner.Name == name);

    /// <summary>Takes the item by its middle and brings it to each point in turn, without letting go.</summary>
    private void Carry(DragObjectSuitcase item, params Vector2[] path)
    {
        _game.Host.Runtime.Input.Press(Camera.Main.WorldToViewport(item.Owner.Position));
        foreach (var point in path)
        {
            // A carried item floats above the finger by Lift, so the finger goes that much lower
            // to bring the item to the point.
            _game.Host.Runtime.Input.Move(Camera.Main.WorldToViewport(point - new Vector2(0, DragObjectSuitcase.Lift)));
            _game.Wait(0.1f);
        }
    }

    private List<string> FlapsUntil(Func<bool> isOver)
    {
        List<string> seen = [];
        _game.WaitUntil(() =>
        {
            // Sampled before the condition is asked, so the final states are included. Distinct
            // then keeps the first sight of each pair, in order.
            seen.Add(string.Join(' ', _trunk.AllPartsSuitcase.Select(flap => flap.CurrentState)));
            return isOver();
        });
        return [.. seen.Distinct()];
    }
}
