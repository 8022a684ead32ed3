using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>Makes a suitcase, with a flap on either side, and the floor on which its things begin.</summary>
public static class SuitcaseTemplate
{
    private const int FlapOrder = 60;
    private const int LidOrder = 70;
    private const float SwingSeconds = 0.7f;

    // With boxes half a cell across, two things touch exactly when they would snap onto a common cell.
    private const float ContactShare = 0.5f;

    // Just over half a cell's diagonal, so that every drop on a grid finds a place.
    private const float ReachInCells = 0.75f;

    public static void Build(SceneObject root, Template template)
    {
        var settings = template.ReadSettings<Settings>();
        var (inside, floor) = (settings.Inside, settings.Floor);
        MiniGameBoard.Require(settings.Items.Length > 0, "there is nothing to pack");
        var board = new MiniGameBoard(root, template);
        var game = new ControllerSuitCase();
        game.AllTriggers = [.. settings.Items.Select(Thing)];

        // A flap catches what hangs over its wall, and the first one also what was left on the floor.
        var (box, all) = (inside.Bounds, Rect.Everything);
        game.AllPartsSuitcase =
        [
            Flap("left-flap", box.Left, new Rect(all.Min, all.Max with { X = box.Left }), floor.Bounds),
            Flap("right-flap", box.Right, new Rect(all.Min with { X = box.Right }, all.Max)),
        ];

        game.endingPartSuitcase = board.Put("label", CellGrid.ToWorld(settings.Label.X, settings.Label.Y));
        var lid = board.Put("lid", box.Center);
        lid.With(new Animator { EntryState = ControllerSuitCase.CloseState }
            .State(ControllerSuitCase.CloseState, Track.Fade(lid, 0, 1, 0.25f), Track.Scale(lid, 1.2f, 1, 0.4f)));
        game.Cap = Group("Cap", lid).Hidden().OnLayer(Layers.MiniGame, LidOrder).Under(root);
        MiniGameBoard.Sparks(game.Cap, box.Size, count: 110, seconds: 2).Position = box.Center;

        (game.winWindows, game.WindowsExitGame) = board.Finish(game, game.Check, game.ExitGame);
        foreach (var item in game.AllTriggers)
            item.dontDragObjects = [game.winWindows, game.WindowsExitGame];

        DragObjectSuitcase Thing(Item item)
        {
            var shape = new CellShape(item.Shape, inside.Step);
            var start = floor.CentreOf(item.Column, item.Row, shape.Columns, shape.Rows);
            var onFloor = Places(floor, shape, overhang: 0);
            MiniGameBoard.Require(onFloor.Contains(start), $"\"{item.Picture}\" does not lie on the floor");

            SceneObject piece = board.Piece(item.Picture, shape, start, out var picture);
            piece.Add(Contacts(shape.Boxes(ContactShare)));
            return piece.Add(new DragObjectSuitcase(game, picture)
            {
                ReferencePoints = [.. Places(inside, shape, overhang: shape.Columns > 1 ? 1 : 0), .. onFloor],
                CurrentPoint = start,
                MaxDistConnect = ReachInCells * inside.Step,
                offset = MiniGameBoard.DragMargins,
            });
        }

        Animator Flap(string picture, float hingeX, params Rect[] caught)
        {
            var cloth = board.Put(picture, Vector2.Zero);
            cloth.At(MathF.Sign(box.Center.X - hingeX) * cloth.Size.X / 2, 0);
            SceneObject hinge = Group("Hinge", cloth).At(hingeX, box.Center.Y).OnLayer(Layers.MiniGame, FlapOrder).Under(root);
            var guard = new SceneObject("Guard", root).Add(Contacts(caught));
            Swing(0);
            Catch(0);

            // The guard outlasts the swing back, so that the player sees what was in the way.
            return hinge.Add(new Animator()
                .State(ControllerSuitCase.CloseState,
                    new Track(Swing, (0, 0), (SwingSeconds, 1)), new Track(Catch, (0, 0), (SwingSeconds, 1)))
                .State(ControllerSuitCase.OpenState,
                    new Track(Swing, (0, 1), (SwingSeconds, 0)), new Track(Catch, (0.9f, 1), (1, 0))));

            void Swing(float closed) => (hinge.LocalScale, hinge.Opacity) = (new Vector2(closed, 1), MathF.Min(1, closed * 8));

            void Catch(float closed) => guard.Enabled = closed > 0.5f;
        }
    }

    private static Collider Contacts(Rect[] boxes) => new(boxes) { TakesPointer = false, MakesContacts = true };

    private static List<Vector2> Places(CellGrid grid, CellShape shape, int overhang) =>
    [
        .. from row in Enumerable.Range(0, Math.Max(grid.Rows - shape.Rows + 1, 0))
           from column in Enumerable.Range(-overhang, Math.Max(grid.Columns - shape.Columns + 1 + 2 * overhang, 0))
           select grid.CentreOf(column, row, shape.Columns, shape.Rows),
    ];

    private sealed record Settings(CellGrid Inside, CellGrid Floor, Spot Label, Item[] Items);

    private sealed record Spot(float X, float Y);

    /// <summary>A thing, and the cell of the floor on which its top left corner begins.</summary>
    private sealed record Item(string Picture, string[] Shape, int Column, int Row);
}
