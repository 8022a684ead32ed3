/*
 * Runs short scripts and checks the stage around the dialogue: background changes, pans, flashes,
 * shakes, music and sounds. Most checks depend on the moment: WaitUntil steps the game to a known
 * state, and the test then measures Clock.Time or looks at sprites, colours and positions. Listen
 * collects the names of started clips and has to be called before the sounds it should hear.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class StageTests
{
    /// <summary>
    /// An unknown manner such as "slowly" counts as the ordinary fade, and the instant one is
    /// accepted in capitals. It still takes half a second, so the name should not be read as zero
    /// time.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData(">slowly", 1f)]
    [InlineData(">INSTANTLY", 0.5f)]
    public void A_background_fades_out_and_in_unless_it_comes_instantly(string manner, float seconds)
    {
        using var game = Play($"ChangeBackground>inn\nChangeBackground>pier{manner}\nAuthor>there");
        var stage = game.Story.ChangeBackgroundScr;
        game.WaitUntil(() => game.Story.CurrentBackgroundName == "pier");
        var start = Clock.Time;
        // The name changes as one picture replaces the other, so just one of the two may exist
        // here. The seconds are counted from this swap to the end of the change.
        Assert.Single(game.Sprites.Intersect(["inn", "pier"]));
        game.WaitUntil(() => !stage.Active());

        Assert.Equal(seconds, Clock.Time - start, 0.06);
        Assert.Equal("there", game.Line);
        Assert.Equal(["pier"], game.Sprites.Intersect(["inn", "pier"]));
    }

    /// <summary>
    /// The pan scales with the height of the view and not with its width: 960 gives -3 at both
    /// widths, and 1260 gives -3 * 1260 / 960 = -3.9375.
    /// </summary>
    [Theory]
    [InlineData(540, 960, -3f)]
    [InlineData(720, 960, -3f)]
    [InlineData(540, 1260, -3.9375f)]
    public void A_pan_centres_its_column_and_never_uncovers_the_view(int width, int height, float centred)
    {
        // The same shift is given twice to show that it names a column and is not added to the
        // last one. 9000 and 0 ask for more than the picture has, so the pan must stop at its
        // edges.
        var story = new TestStory("""
            ChangeBackground>pier
            ShiftBack>1500
            ShiftBack>1500
            Author>centred
            ShiftBack>9000
            RightSideNone>Mara>right end
            ShiftBack>0
            LeftSideNone>Mara>left end
            """);
        using var game = Play(story, settings => settings with { ScreenSize = new Vector2(width, height) });
        var stage = game.Story.ChangeBackgroundScr;
        game.ReadTo("centred");
        Assert.Equal(centred, stage.BackgroundParent.Position.X, 0.001f);

        var (view, picture) = (Camera.Main.View, stage.Background!.Get<SpriteRenderer>()!);
        game.ReadTo("right end");
        // Equal edges mean that the picture ends exactly where the view does, leaving no gap
        // beside it.
        Assert.Equal(view.Right, picture.Bounds.Right, 0.001f);
        game.ReadTo("left end");
        Assert.Equal(view.Left, picture.Bounds.Left, 0.001f);
        Assert.Equal(view.Height, picture.Bounds.Height, 0.001f);
    }

    /// <summary>
    /// A colour that cannot be read falls back to white and keeps the sound. A readable colour is
    /// used as given and makes the flash silent.
    /// </summary>
    [Theory]
    [InlineData("", "#FFFFFF", true)]
    [InlineData(">sea-ish", "#FFFFFF", true)]
    [InlineData(">#9FE3D6", "#9FE3D6", false)]
    public void A_flash_covers_the_change_of_background_that_follows_it(string field, string colour, bool sounds)
    {
        using var game = Play($"ScreenFlashing{field}\nChangeBackground>inn\nAuthor>there");
        var (flash, heard) = (game.Story.screenFlashing, Listen(game));
        game.WaitUntil(() => flash.IsRunning);
        var start = Clock.Time;

        game.WaitUntil(() => game.Sprites.Contains("inn"));
        Color.TryParseHtml(colour, out var expected);
        // The flash is fully opaque when the new picture appears, which is what hides the swap.
        Assert.Equal((expected, 1, sounds), (flash.Color, flash.Owner.Opacity, heard.Contains("flash")));

        game.WaitUntil(() => game.Story.MessageScr.IsBusy);
        // About 4.2 seconds pass from the start of the flash until the next text is being written,
        // so the script waits for both steps.
        Assert.Equal(4.2, Clock.Time - start, 0.1);
        Assert.Equal(("there", "inn"), (game.Line, game.StoryState.BackgroundName));
    }

    [Fact]
    public void A_shake_swings_both_ways_and_comes_home_before_the_next_line()
    {
        using var game = Play("CameraShake\nAuthor>still");
        var (stage, places) = (game.Story.ChangeBackgroundScr.BackgroundParent, new List<float>());
        // The condition also records the position each time it is checked, so the list follows the
        // whole shake.
        game.WaitUntil(() =>
        {
            places.Add(stage.Position.X);
            return game.Story.MessageScr.IsBusy;
        });

        // The last position was recorded once the next text had begun, so an exact 0 there means
        // that the shake was over by then.
        Assert.Equal((-0.22f, 0.22f, 0), (places.Min(), places.Max(), places[^1]));
    }

    [Fact]
    public void Music_and_sounds_follow_the_script_and_missing_ones_change_nothing()
    {
        using var game = Play("""
            ChangeMusic>tide
            PlaySound> gulls
            Author>one
            ChangeMusic>nothing
            PlaySound>nothing
            Author>two
            ChangeMusic>Stop
            Author>three
            """);
        var (music, heard) = (SoundManager.soundManager!.sourceMusic, Listen(game));
        game.ReadTo("two").Wait(2);
        // The missing clips add nothing to the list, the tide keeps playing at full volume, and
        // the space before "gulls" is ignored.
        Assert.Equal(["gulls", "tide"], heard.Order());
        Assert.Equal(1, music.Volume);

        game.ReadTo("three").Wait(2);
        // "Stop" is stored in place of a music name, so the silence is part of the saved state
        // too.
        Assert.Equal((0, "Stop"), (music.Volume, game.StoryState.MusicName));
    }

    [Fact]
    public void A_background_with_a_cover_fades_that_and_brings_its_parts_weather_and_order()
    {
        const string Square =
            """<svg xmlns="http://www.w3.org/2000/svg" width="2400" height="1920"><path d="M0 0h99v99z"/></svg>""";
        using var game = Play(new TestStory("ChangeBackground>attic\nAuthor>there")
        {
            Files = new()
            {
                ["Salt/Backgrounds/attic.svg"] = Square,
                ["Salt/Backgrounds/attic/lamp.svg"] = Square,
                ["Salt/Backgrounds/attic.json"] = """
                    { "kind": "background", "cover": "#FF0000", "order": 150, "particles": [ { "preset": "snow" } ],
                      "children": [ { "sprite": "lamp", "x": 1300, "y": 760 } ] }
                    """,
            },
        });
        var stage = game.Story.ChangeBackgroundScr;
        // The check needs a moment in the middle of the fade in, when the new background is on
        // show but its cover has not gone yet.
        game.WaitUntil(() => stage is { Show: true, CurrentColor.A: > 0.2f });

        var (attic, cover) = (stage.Background!, stage.Background!.GetInTree<Panel>().Single());
        // The cover's alpha runs opposite to the stage colour: at 0.25 on the stage, the cover is
        // at 0.75. The sprites stay white, as only the cover fades.
        Assert.Equal(new Color(1, 0, 0, 1 - stage.CurrentColor.A), cover.Color);
        Assert.All(attic.GetInTree<SpriteRenderer>(), part => Assert.Equal(Color.White, part.Color));
        var lamp = attic.GetInTree<SpriteRenderer>().Single(part => part.Sprite!.Name == "lamp");
        // The picture is 2400 by 1920, so its middle is (1200, 960). The lamp lies 100 and 200
        // pixels from it, which at 100 pixels to a unit gives (1, 2).
        Assert.Equal((new Vector2(1, 2), 150), (Vector2.Round(lamp.Owner.Position), lamp.Owner.Depth.Order));
        Assert.True(attic.GetInTree<ParticleEmitter>().Single().IsPlaying);
    }

    private static List<string> Listen(Device game)
    {
        var heard = new List<string>();
        // The handler goes on filling the list after it is returned, so callers see clips that
        // start later.
        game.Host.Runtime.Audio.Started += clip => heard.Add(clip.Name);
        return heard;
    }
}
