/*
 * Checks three parts of the scene kit: the depth and mask a cloth takes from its name, how a show
 * replaces a running hide, and the smoothing of frame times. Each test first opens its own Sandbox
 * and then moves time by Step or Wait. Steps supplies plain numbers for the fade test.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class FigureLayerTests
{
    /// <summary>
    /// The order is a base plus the number in the name: "одежда order=2" gives 300 + 2 = 302. With
    /// "AddMask+1" the order is 303 and the mask ends just below it, at 302.
    /// </summary>
    [Theory]
    [InlineData("body fair", "Slot", 100, null)]
    [InlineData("одежда coat", "Slot", 300, 250)]
    [InlineData("одежда coat", "Wardrobe slot", 400, 399)]
    [InlineData("одежда order=2", "Slot", 302, 250)]
    [InlineData("одежда order=2 AddMask+1", "Slot", 303, 302)]
    [InlineData("Аксессуар pin", "Slot", 400, null)]
    [InlineData("аксессуар pin", "Wardrobe slot", 401, null)]
    [InlineData("аксессуар up cap", "Wardrobe slot", 700, null)]
    [InlineData("прическа bob", "Slot", 600, 1000)]
    public void Words_in_a_cloths_name_set_its_order_and_its_mask(string name, string slot, int order, int? maskFront)
    {
        using var engine = new Sandbox();
        var cloth = new SceneObject(name, new SceneObject("Characters", new SceneObject(slot)));

        cloth.Add(new LoadSprite(Assets.BuiltIn<SpriteAtlas>("Icons/")!, "apple"));

        Assert.Equal(new Depth(slot == "Slot" ? Layers.Default : Layers.WardrobeCharacter, order), cloth.Depth);
        // Null means that there is no mask, or a mask without a range.
        Assert.Equal(maskFront, cloth.Get<SpriteMask>()?.Range?.Front.Order);
        Assert.Equal(0, cloth.Get<SpriteRenderer>()!.Bounds.Bottom);
    }

    [Fact]
    public void A_show_that_interrupts_a_hide_is_not_undone_by_its_end()
    {
        using var engine = new Sandbox();
        var (fade, ended) = (new SceneObject("Fade").Add<Steps>(), new List<string>());
        fade.Hide(null, () => ended.Add("hide"));
        engine.Step();

        fade.Show(null, () => ended.Add("show"));
        engine.Step();
        Assert.True(fade.InTransition);
        engine.Wait(1);

        // Climbing from 0 by threes gives 3, 6, 9, 12, so ending at 10 needs the cap from
        // MaxAnimatedValue.
        Assert.Equal(["show"], ended);
        Assert.Equal((10, false), (fade.Value, fade.InTransition));
    }

    [Theory]
    [InlineData(0.02f, 0.016192f)]
    [InlineData(0.5f, 0.020032f)]
    public void The_smoothed_frame_time_follows_slowly_and_caps_a_stall(float frame, float smoothed)
    {
        using var engine = new Sandbox();
        new SceneObject("FPS").Add<FPS>();

        engine.Step(frame);

        Assert.Equal(smoothed, FPS.deltatime, 1e-6f);
    }

    private sealed class Steps : AnimatedValue
    {
        public override float Value { get; set; }

        public override float MinAnimatedValue => 0;

        public override float MaxAnimatedValue => 10;

        protected override float StepToShow() => Value + 3;

        protected override float StepToHide() => Value - 3;
    }
}
