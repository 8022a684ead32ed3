/*
 * Draws small scenes and checks single pixels of the result, or the layout that a text label
 * reports. The constructor writes a few simple pictures into a content folder and then starts a
 * Sandbox on it, so tests load them by name with Load or Square. PixelAt captures a new frame at
 * each call and reads the colour at a world position, so a scene can be changed between two calls
 * and looked at again.
 */
using SkiaSharp;

namespace Quillmere.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TemporaryFolder _content = new();
    private readonly Sandbox _engine;

    public DrawingTests()
    {
        WriteSvg("square", """<rect width="400" height="400" fill="#fff"/>""");
        // The left half is opaque and the right half has an alpha of 0.5, so a mask cutoff of 0.8
        // keeps only the left half and one of 0.3 keeps both.
        WriteSvg("halves", """<rect width="200" height="400"/><rect x="200" width="200" height="400" opacity=".5"/>""");
        WriteSvg("frame",
            """<rect width="400" height="400" fill="#f00"/><rect x="50" y="50" width="300" height="300" fill="#00f"/>""");
        // Shares its name with the picture and gives it a border of 50 pixels, as wide as the red
        // rim, for nine-slice drawing.
        _content.Write("app/frame.json", """{ "border": 50 }""");
        _engine = new Sandbox(settings => settings with { ContentFolder = _content.Path });
    }

    public void Dispose()
    {
        _engine.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// A layer of 1 beats an order of 9, then the higher order wins, and in the last case all is
    /// equal, so blue is on top because it comes later in the tree. Layer and order sit on the
    /// parents, so the squares have to inherit them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 9, true)]
    [InlineData(0, 5, 0, 4, true)]
    [InlineData(0, 4, 0, 5, false)]
    [InlineData(0, 4, 0, 4, false)]
    public void Layer_then_order_then_the_tree_decide_what_is_on_top(
        int redLayer, int redOrder, int blueLayer, int blueOrder, bool redWins)
    {
        Square(Red, new SceneObject("Parent") { SortingLayer = redLayer, SortingOrder = redOrder });
        Square(Blue, new SceneObject("Parent") { SortingLayer = blueLayer, SortingOrder = blueOrder });

        Assert.Equal(redWins ? SKColors.Red : SKColors.Blue, PixelAt(0, 0));
    }

    [Theory]
    [InlineData(MaskInteraction.VisibleOutside, 0.8f, 10, false, true)]
    [InlineData(MaskInteraction.VisibleOutside, 0.3f, 10, false, false)]
    [InlineData(MaskInteraction.VisibleInside, 0.8f, 10, true, false)]
    [InlineData(MaskInteraction.VisibleOutside, 0.8f, 4, true, true)]
    [InlineData(MaskInteraction.VisibleInside, 0.8f, 4, false, false)]
    [InlineData(MaskInteraction.None, 0.8f, 10, true, true)]
    public void A_mask_cuts_by_alpha_within_its_range(MaskInteraction interaction, float cutoff, int front, bool left, bool right)
    {
        Square(Red, new SceneObject("Parent") { SortingOrder = 5 }).MaskInteraction = interaction;
        // The square has order 5. A range up to 10 contains it; a range up to 4 does not, and then
        // the mask counts as absent: "outside" shows the whole square and "inside" shows none of
        // it.
        new SceneObject("Mask")
            .Add(new SpriteMask { Sprite = Load("halves"), AlphaCutoff = cutoff, Range = (default, new Depth(0, front)) });

        Assert.Equal((left, right), (PixelAt(-1, 0) == SKColors.Red, PixelAt(1, 0) == SKColors.Red));
    }

    [Fact]
    public void A_mask_that_moves_is_followed()
    {
        Square(Red).MaskInteraction = MaskInteraction.VisibleOutside;
        var mask = new SceneObject("Mask").Add(new SpriteMask { Sprite = Load("halves"), AlphaCutoff = 0.8f });
        Assert.Equal(SKColors.Black, PixelAt(-1, 0));

        // Mirrors the mask, so its opaque half moves from left to right. The capture before this
        // matters, as a mask kept from that frame would now be out of date.
        mask.Owner.LocalScale = new Vector2(-1, 1);
        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(-1, 0), PixelAt(1, 0)));
    }

    [Fact]
    public void A_fading_group_shows_no_layer_through_another()
    {
        var figure = new SceneObject("Figure");
        figure.Add<SpriteGroup>();
        Square(Red.WithAlpha(0.5f), figure);
        Square(Blue.WithAlpha(0.5f), figure);

        var pixel = PixelAt(0, 0);
        // Inside the group blue hides red completely and only the result fades, giving 255 * 0.5,
        // or about 127, of blue over black. Blended one by one, the squares would leave a red of
        // about 64.
        Assert.Equal(0, pixel.Red);
        Assert.InRange(pixel.Blue, 126, 129);
    }

    [Fact]
    public void Nine_slice_keeps_its_rim_and_an_arc_runs_clockwise_from_the_top()
    {
        new SceneObject("Frame")
            .Add(new SpriteRenderer { Sprite = Load("frame"), Size = new Vector2(10, 4), Fit = SpriteFit.NineSlice });
        new SceneObject("Dial").Add(new Arc { Radius = 1, SweepDegrees = 90 });

        // The frame ends at x = 5 and 100 pixels make one unit, so the rim of 50 pixels turns blue
        // at 4.5. Plain stretching would widen it to 1.25 units and make 4.4 red too.
        Assert.Equal([SKColors.Red, SKColors.Blue], [PixelAt(4.6f, 0), PixelAt(4.4f, 0)]);
        // A quarter turn clockwise from the top fills the upper right, while the upper left still
        // shows the frame behind.
        Assert.Equal([SKColors.White, SKColors.Blue], [PixelAt(0.4f, 0.4f), PixelAt(-0.4f, 0.4f)]);
    }

    [Fact]
    public void Text_draws_its_colours_and_sprites_up_to_the_visible_limit()
    {
        RichText.InlineSprites = _ => Load("frame");
        var label =
            new SceneObject("Label").Add(new TextLabel { Text = "Ж<color=#0f0>Ж</color><sprite name=frame>", FontSize = 200 });
        SKColor[] colors = [SKColors.White, SKColors.Lime, SKColors.Blue];
        // Tags do not count towards the limit but the sprite counts as one character, so each step
        // adds one colour: white, then lime, then the blue middle of the sprite.
        foreach (var limit in new[] { 0, 1, 2, 3 })
        {
            label.MaxVisibleCharacters = limit;
            using var frame = _engine.Host.Capture();
            Assert.Equal(colors.Take(limit), colors.Where(frame.Pixels.Contains));
        }
    }

    /// <summary>
    /// The box is 1.2 high, which holds two lines but not three. The same five words overflow on
    /// three lines at full size and fit on two once they may shrink to 20. A word too long for the
    /// width is split, and still counts as overflowing.
    /// </summary>
    [Theory]
    [InlineData("one two", 9f, null, 1, false)]
    [InlineData("один два три четыре пять", 2.6f, null, 3, true)]
    [InlineData("один два три четыре пять", 2.6f, 20f, 2, false)]
    [InlineData("один два — один", 2.2f, null, 3, true)]
    [InlineData("один два + один", 2.2f, null, 2, false)]
    [InlineData("a<br>b", 9f, null, 2, false)]
    [InlineData("Достопримечательность", 3f, null, 2, true)]
    public void Text_wraps_and_shrinks_to_its_box(string text, float width, float? smallest, int lines, bool overflows)
    {
        var label = new TextLabel { Text = text, Size = new Vector2(width, 1.2f), MinFontSize = smallest };

        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void Escaped_and_unknown_tags_are_shown_as_they_stand()
    {
        // The italic tags are known and vanish; the escaped tag, the lone bracket and the unknown
        // tag remain as text.
        var label = new TextLabel { Text = $"<i>{RichText.Escape("<b>Ann")}</i> <3 <what>" };

        Assert.Equal("<b>Ann <3 <what>", label.VisibleText);
    }

    [Fact]
    public void A_still_scene_is_not_drawn_again_and_allocates_nothing()
    {
        var square = Square(Red);
        square.Owner.Add(new Animator { EntryState = "Show" }.State("Show", Track.Fade(square.Owner, 0, 1, 0.2f)));
        // Two timers that are still pending during the measurement, as waiting must not allocate
        // either. The fade above has ended by then, though its animator stays in place.
        square.After(60, () => { });
        _ = Clock.Delay(60);
        _engine.Wait(1);
        // Takes up the pending draw, so a later need for one can come only from what follows.
        PixelAt(0, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Setting the colour it already has must not count as a change, unlike the switch to blue
        // below.
        square.Color = Red;
        _engine.Wait(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(_engine.Host.Runtime.NeedsDraw);

        square.Color = Blue;
        Assert.True(_engine.Host.Runtime.NeedsDraw);
    }

    private static Sprite Load(string name) => Assets.BuiltIn<Sprite>(name)!;

    private static SpriteRenderer Square(Color color, SceneObject? parent = null) =>
        new SceneObject("Square", parent).Add(new SpriteRenderer { Sprite = Load("square"), Color = color });

    private void WriteSvg(string name, string shapes) =>
        _content.Write($"app/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="400" height="400">{shapes}</svg>""");

    private SKColor PixelAt(float x, float y)
    {
        using var frame = _engine.Host.Capture();
        var point = Camera.Main.WorldToViewport(new Vector2(x, y));
        // The viewport runs from 0 to 1 with its y axis upwards, while rows of pixels are counted
        // from the top, hence 1 - Y. The point has to lie within the camera's view.
        return frame.GetPixel((int)(point.X * frame.Width), (int)((1 - point.Y) * frame.Height));
    }
}
