/*
 * Checks camera sizing on narrow and wide screens, and the turn of frames in a sprite animation,
 * by letting sandbox time pass and reading the scene.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class LayoutHelperTests
{
    /// <summary>
    /// Size times aspect is half the visible width: 10.8 × 480/960 and 7.2 × 720/960 both give 5.4.
    /// A blend of 0.5 lands midway between 10.8 and 9.6, at 10.2.
    /// </summary>
    [Theory]
    [InlineData(480, 0, true, 10.8f, 0)]
    [InlineData(480, 0.5f, true, 10.2f, 0)]
    [InlineData(720, 0, true, 9.6f, 1)]
    [InlineData(720, 0, false, 7.2f, 1)]
    public void The_camera_keeps_the_design_width_as_far_as_it_is_told(
        int screenWidth, float blend, bool onlyStart, float size, float match)
    {
        using var engine = new Sandbox(settings => settings with { ScreenSize = new Vector2(screenWidth, 960) });
        Camera.Main.Size = Camera.DesignView.Y / 2;
        var scaler = new SceneObject("Canvas").Add<ViewScaler>();

        scaler.Owner.Add(new CameraConstantWidth { WidthOrHeight = blend, OnlyStart = onlyStart, CanvScal = [scaler] });
        engine.Wait(0.1f);

        Assert.Equal(size, Camera.Main.Size, tolerance: 0.001f);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void A_flip_book_shows_one_frame_at_a_time_and_starts_over()
    {
        using var engine = new Sandbox();
        var book = new SceneObject("Flip-book");
        List<SceneObject> frames = [.. "abc".Select(name => new SceneObject($"{name}", book) { Active = false })];
        book.Add(new SpriteAnimation(speed: 2));
        // At speed 2 a frame lasts 0.5 s, so starting at 0.25 s samples each one in its middle,
        // away from the change.
        engine.Wait(0.25f);

        foreach (var expected in "abca")
        {
            Assert.Equal($"{expected}", Assert.Single(frames, frame => frame.IsActiveInTree).Name);
            engine.Wait(0.5f);
        }
    }
}
