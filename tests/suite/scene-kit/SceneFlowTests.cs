/*
 * Checks the timing of blackouts and scene switches on a canvas that outlives the scene. The
 * constructor registers an empty game scene and builds the blackout under that canvas before the
 * first step. The tests then wait to points before and after a fade ends and compare the cover,
 * the callbacks and the scene.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class SceneFlowTests : IDisposable
{
    private readonly Sandbox _engine = new();
    private readonly SceneObject _canvas = new("Canvas");

    public SceneFlowTests()
    {
        Scenes.Register(SceneNames.Game, () => { });
        _canvas.Add<DontDestroy>();
        using (SceneObject.Assemble())
            Blackout.Build(_canvas);
        _engine.Step();
    }

    /// <summary>
    /// Reads what lies on top at the centre. Without a collider there the comparison is with null
    /// and gives false.
    /// </summary>
    private bool IsBlack => Collider.At(Vector2.Zero)?.Owner.Opacity == 1;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_blackout_armed_twice_lifts_once_for_the_second_caller_and_takes_the_cover_away()
    {
        List<string> called = [];
        var cover = Blackout.cover = new SceneObject("Cover");
        Blackout.ShowBlackout(true, true, () => called.Add("first"));
        _engine.Wait(0.3f);
        Blackout.ShowBlackout(true, true, () => called.Add("second"));
        _engine.Wait(0.45f);
        // This is 0.75 s after the first call but only 0.45 s after the second, and neither
        // callback may have run yet.
        Assert.Equal((true, false, 0), (IsBlack, cover.IsDestroyed, called.Count));

        _engine.Wait(1);
        Assert.Equal(["second"], called);
        Assert.Equal((false, true), (IsBlack, cover.IsDestroyed));
    }

    [Theory]
    [InlineData(false, SceneNames.Game)]
    [InlineData(true, "")]
    public void A_delayed_switch_waits_for_its_fade_and_a_kept_window_follows_the_scene(bool fades, string sceneMeanwhile)
    {
        var window = new SceneObject("Window", _canvas) { LocalPosition = new Vector2(3, 0) };
        window.Add(new WindowAlignment(menuPosition: 1, gamePosition: 2));
        // The alignment sets only the height, at once when added; x stays 3.
        Assert.Equal(new Vector2(3, 1), window.LocalPosition);

        var fade = _engine.Find<Animator>();
        new SceneObject("Switch").Add(
            new LoadScene { NameScene = SceneNames.Game, AutoLoad = true, UsingBlackout = fades, Anim = fade });
        _engine.Wait(0.48f);
        // Without the fade the game scene is already loaded at 0.48 s; with it the screen is black
        // and the switch still pending.
        Assert.Equal((sceneMeanwhile, fades), (_engine.Scene, IsBlack));

        _engine.Wait(0.2f);
        Assert.Equal((SceneNames.Game, new Vector2(3, 2)), (_engine.Scene, window.LocalPosition));
    }
}
