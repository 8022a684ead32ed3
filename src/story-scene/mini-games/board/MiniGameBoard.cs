/*
 * Lays out what the mini-games share around their own pieces. The constructor reads the settings
 * and puts the backdrop under the root, Put and Piece hang a game's pictures on the same root, and
 * Finish then builds the windows, the heading and the controls, wires their buttons to the
 * controller and adds the controller last. The two windows go back to the caller, since the
 * controller decides when to show them.
 */
using Services.Windows;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>Builds what surrounds every mini-game: the backdrop, the heading, the controls and the two windows.</summary>
public sealed class MiniGameBoard
{
    /// <summary>
    /// Above the 10001 at which a carried shape is drawn, so pieces pass beneath the controls;
    /// sparks take the order just below.
    /// </summary>
    private const int ControlsOrder = 20000;
    /// <summary>
    /// Sets both the height of the shade and, negated in DragMargins, how far below the top edge a
    /// dragged piece must stop.
    /// </summary>
    private const float HeadingHeight = 2.9f;
    private const float ControlsHeight = 3.3f;
    /// <summary>
    /// With the gap of 0.28 the two widths make 4.2 + 0.28 + 5.36 = 9.84, the width of the task
    /// line.
    /// </summary>
    private const float NarrowButton = 4.2f;
    private const float WideButton = 5.36f;

    private readonly SceneObject _root;
    private readonly Template _template;
    private readonly Settings _settings;
    private readonly Sprite _prize;

    public MiniGameBoard(SceneObject root, Template template)
    {
        (_root, _template, _settings) = (root, template, template.ReadSettings<Settings>());
        // Zero is a valid price, but a negative one would add apples when BuyCompletedMiniGame
        // subtracts it.
        Require(_settings.Price >= 0, "the price is below zero");
        // Looked up here so that a missing prize picture throws before anything is put under the
        // root.
        _prize = SpriteOf(_settings.Prize);
        Backdrop(Theme.Ink).Under(root);
        Put("backdrop", Vector2.Zero);
        Shade(View.Size with { Y = HeadingHeight }, Theme.Ink.WithAlpha(0.85f), Theme.Ink.WithAlpha(0))
            .At(0, View.Top - HeadingHeight / 2).Under(root);
    }

    /// <summary>Drag margins that keep a piece clear of the heading and the controls, where it could not be picked up.</summary>
    public static Edges DragMargins => new(0, 0, -HeadingHeight, -ControlsHeight);

    public static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }

    /// <summary>A short shower of sparks that removes itself.</summary>
    public static SceneObject Sparks(SceneObject parent, Vector2 area, int count, float seconds) => new Widget("Sparks", area)
        .OnLayer(Layers.MiniGame, ControlsOrder - 1).Under(parent)
        .With(new ParticleEmitter
        {
            Area = area,
            Count = count,
            ParticleColor = Color.FromHex(0xFFF0B8),
            Radius = 0.075f,
            Scatter = 2.2f / seconds,
            Lifetime = seconds,
            Loops = false,
            PlaysWhenEnabled = true,
        })
        .With(new AutoDestroy(seconds));

    public Sprite SpriteOf(string picture) =>
        _template.Atlas.GetSprite(picture) ?? throw new InvalidDataException($"there is no picture \"{picture}\"");

    /// <summary>Lays a picture of the mini-game's folder on the board, at its natural size.</summary>
    public Widget Put(string picture, Vector2 position)
    {
        var sprite = SpriteOf(picture);
        return Picture(sprite, sprite.Size).Named(picture).At(position).Under(_root);
    }

    /// <summary>A piece that is picked up by its cells, and whose picture glides after it.</summary>
    public Widget Piece(string picture, CellShape shape, Vector2 position, out SpriteRenderer renderer)
    {
        // The picture is a child of the piece because Glide offsets it against its parent: the
        // piece and its collider move at once, and only the face lags behind.
        var face = Group("Face", Picture(SpriteOf(picture), shape.Size).Out(out renderer)).With(new Glide());
        // One full-size box for each "#", so a press on a "." inside the figure's outline does not
        // pick it up.
        return Group(picture, face).At(position).Under(_root).With(new Collider(shape.Boxes(1)));
    }

    /// <summary>Adds the controls and the controller. Without <paramref name="askToLeave"/> leaving is always offered.</summary>
    public (SceneObject Win, SceneObject Leave) Finish(MiniGameController game, Action check, Action? askToLeave = null)
    {
        SceneObject win = Window("Mini-game won",
            Title("ui.minigame.won"),
            Picture(_prize, new Vector2(6, 5.2f)),
            Text($"{_settings.Texts}.win", TextStyle.Body, lines: 2),
            PrimaryButton("ui.minigame.continue", game.CompletedMiniGame)).Under(_root);

        // The stay button's lambda reads this variable only when pressed, by which time Out has
        // filled it. The heading below binds leave.Show immediately, so this window must be built
        // before the heading.
        Fader leave = null!;
        Window("Leave mini-game",
            Title("ui.minigame.leave.title"),
            Text("ui.minigame.leave.text", TextStyle.Body, lines: 2),
            PrimaryButton("ui.minigame.leave.stay", () => leave.Hide()),
            SecondaryButton("ui.minigame.leave.go", game.ExitMenu)).Out(out leave).Under(_root);

        var heading = Column(0.16f,
            Row(IconButton("Leave", Icons.Home, askToLeave ?? leave.Show),
                Text($"{_settings.Texts}.title", TextStyle.Title with { Color = Theme.Gold }, 5.6f),
                Purse(out var apples).With(new CountApplesPages { apples = [apples] })),
            TaskLine.Build(_settings.Texts, out game.taskLine));
        var controls = Column(0.24f,
            Row(0.28f,
                TextButton(ButtonStyle.Dark, "ui.minigame.reset", game.ResetLevel, NarrowButton, Icons.Restart),
                PrimaryButton("ui.minigame.check", check, WideButton, Icons.Check)),
            Row(0.28f,
                TextButton(ButtonStyle.Dark, "ui.minigame.give_up", game.SkipMiniGame, NarrowButton, Icons.Flag),
                PriceButton("ui.minigame.skip", Icons.Apple, out game.txtPrice, game.BuyCompletedLevel, WideButton)));
        // Only buttons under the controls are collected, and only those present now. The leave
        // button sits in the heading, so it stays usable when the game is no longer in play.
        Group("Controls",
                heading.At(0, View.Top - Theme.Margin - heading.Size.Y / 2),
                controls.At(0, View.Bottom + Theme.Margin + controls.Size.Y / 2))
            .OnLayer(Layers.MiniGame, ControlsOrder).Under(_root)
            .With(new ButtonsInPlay(game, [.. controls.Object.GetInTree<PressButton>()]));

        (game.priceBuyLevel, game.winClip) = (_settings.Price, Sounds.Win);
        // Added after its price, price label and task line are set, because the controller's
        // OnCreate reads the price and writes it to the label.
        _root.Add(game);
        return (win, leave.Owner);
    }

    /// <param name="Texts">What the keys of the mini-game's own texts begin with.</param>
    /// <param name="Prize">The picture in the win window.</param>
    private sealed record Settings(int Price, string Texts, string Prize);

    private sealed class ButtonsInPlay(MiniGameController game, PressButton[] buttons) : Component
    {
        /// <summary>
        /// Polled on each frame because IsInPlay is a computed property that raises no event; once
        /// a result is reported, for example, freezeButtons turns the buttons off.
        /// </summary>
        protected override void OnFrame()
        {
            foreach (var button in buttons)
                button.Interactable = game.IsInPlay;
        }
    }
}
