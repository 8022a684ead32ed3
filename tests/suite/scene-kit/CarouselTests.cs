/*
 * Checks one swap of a carousel item: it moves aside while fading out, changes while invisible,
 * and comes back to rest from the opposite side.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class CarouselTests
{
    /// <summary>
    /// The stand is at x = 3. For next, the item leaves to 5, changes there and reappears at 1.
    /// Previous mirrors this, and reset fades in place.
    /// </summary>
    [Theory]
    [InlineData(TypeChange.next, 2)]
    [InlineData(TypeChange.previous, -2)]
    [InlineData(TypeChange.reset, 0)]
    public void The_item_leaves_on_one_side_changes_unseen_and_returns_to_rest_from_the_other(TypeChange swap, float exit)
    {
        using var game = new Sandbox();
        new SceneObject("Frame time").Add<FPS>();
        var stand = new SceneObject("Stand") { LocalPosition = new Vector2(3, 1) };
        var item = new SceneObject("Item", stand);
        var carousel = item.Add(new Carousel { speedHide = 510, speedShow = 510, shiftToSide = new Vector2(2, 0), pause = 0.1f });
        game.Wait(1);

        List<(float X, float Opacity)> changes = [];
        var start = Clock.Time;
        carousel.Swap(swap, () => changes.Add((item.Position.X, item.Opacity)));
        game.WaitUntil(() => changes.Count > 0 && item.Opacity > 0);
        Assert.Equal(3 - exit, item.Position.X, tolerance: 0.15f);

        game.WaitUntil(() => !carousel.IsMoving);
        // Exactly one change, made at the far end and at zero opacity.
        Assert.Equal([(3 + exit, 0)], changes);
        Assert.Equal((stand.Position, 1), (item.Position, item.Opacity));
        // The pause takes 0.1 of this, which leaves 1.0 for hiding and showing together. The
        // tolerance allows for whole frames.
        Assert.Equal(1.1, Clock.Time - start, tolerance: 0.07);
    }
}
