/*
 * Presses a button in a small scene and checks its scale, transparency, sprite and number of
 * clicks. The constructor gives the owner a sprite, a collider and the button, counts clicks
 * through the button's event, and steps once before input arrives. A click is raised only after
 * the release effect has run, so the tests let game time pass before they count.
 */
using Services.Windows;

namespace Quillmere.Tests;

public sealed class PressButtonTests : IDisposable
{
    private static readonly Vector2 Middle = new(0.5f);

    private readonly Sandbox _game = new();
    private readonly PressButton _button = new();
    private readonly SpriteRenderer _face = new() { Alpha = 0.5f };
    private int _clicks;

    public PressButtonTests()
    {
        // With a scale of 2 the pressed size of 1.7 is 85 percent of the button's own scale, which
        // shows that the effect multiplies and does not set a fixed size.
        var owner = new SceneObject("Button") { LocalScale = new Vector2(2) };
        owner.Add(_face);
        owner.Add(new Collider(new Vector2(2)));
        owner.Add(_button).events += () => _clicks++;
        _game.Step();
    }

    private InputQueue Input => _game.Host.Runtime.Input;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_stays_small_while_held_and_clicks_after_springing_back()
    {
        _button.minClickAlpha = 51;
        Input.Press(Middle);
        _game.Wait(1);
        Assert.Equal((1.7f, 51), (_button.Owner.LocalScale.X, _face.Color.AlphaByte));

        Input.Release(Middle);
        _game.Step();
        // One frame after the release nothing has been raised yet; the click follows once the
        // button is back at full size, within the next 0.06 seconds.
        Assert.Equal(0, _clicks);
        _game.Wait(0.06f);
        Assert.Equal((1, 2f, 255), (_clicks, _button.Owner.LocalScale.X, _face.Color.AlphaByte));
    }

    /// <summary>
    /// The rows close in on the limits: between 0.14 and 0.16 without checkDrag, and between 1.5
    /// and 3 with it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.14f, 1)]
    [InlineData(false, 0.16f, 0)]
    [InlineData(true, 1.5f, 1)]
    [InlineData(true, 3f, 0)]
    public void A_finger_that_has_moved_too_far_does_not_click(bool checkDrag, float distance, int clicks)
    {
        _button.checkDrag = checkDrag;

        _game.Drag(Vector2.Zero, new Vector2(distance, 0));
        _game.Wait(0.2f);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_second_press_during_the_effect_is_ignored_and_does_not_jam_the_button()
    {
        // Starts a click whose effect is still running when the next press arrives. That press and
        // its release add nothing, and the later tap brings the count to 2.
        _game.Drag(Vector2.Zero, Vector2.Zero, frames: 0);
        Input.Press(Middle);
        _game.Wait(0.3f);
        Input.Release(Middle);
        _game.Wait(0.3f);
        Assert.Equal(1, _clicks);

        _game.Tap(Vector2.Zero);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Switched_off_it_shows_its_disabled_sprite_and_ends_only_the_running_click()
    {
        (_button.defaultSprite, _button.disabledSprite) = (SceneKit.Icons.Star, SceneKit.Icons.Lock);
        // This click is already under way when the button is switched off, so it still counts; the
        // tap afterwards does not.
        _game.Drag(Vector2.Zero, Vector2.Zero, frames: 0);

        _button.Interactable = false;
        _game.Wait(0.2f);
        _game.Tap(Vector2.Zero);

        Assert.Equal((1, "lock"), (_clicks, _face.Sprite!.Name));
    }
}
