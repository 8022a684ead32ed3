/*
 * Checks how the page and apple counters of the menu run towards the player's balance, hold still
 * while locked, and lead to the store. The constructor enters the menu with two pages, which is
 * why a locked page counter is expected to show 2.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class CounterTests : MenuTest
{
    public CounterTests() => EnterMenuWithTwoPages();

    [Fact]
    public void New_counter_counts_up_from_nothing_and_arrives_in_the_91st_frame()
    {
        Game.Apples = 250;
        var label = new TextLabel();
        new SceneObject("Counter").Add(new CountApplesPages { apples = [label] });

        var shown = Enumerable.Range(0, 91).Select(_ =>
        {
            Game.Step(1 / 60f);
            return label.Text;
        }).ToList();

        // Index 90 is the 91st step; one frame earlier the label is still one short, at 249.
        Assert.Equal(("17", "249", "250"), (shown[0], shown[89], shown[90]));
    }

    [Fact]
    public void Locked_counters_catch_up_once_they_are_unlocked()
    {
        Game.Apples = 40;
        Game.Wait(2);
        var counters = Game.Find<CountApplesPages>();

        // The lock is static, so it is released again below before the counters are expected to
        // move.
        CountApplesPages.Lock();
        (Game.Apples, Game.Pages) = (12, 9);
        Game.Wait(2);
        Assert.Equal(("40", "2"), (counters.apples[0].Text, counters.pages[0].Text));

        CountApplesPages.Unlock();
        Game.Wait(2);
        Assert.Equal(("12", "9"), (counters.apples[0].Text, counters.pages[0].Text));
    }

    [Theory]
    [InlineData("More apples")]
    [InlineData("More pages")]
    [InlineData("Store")]
    public void Store_is_one_press_away(string button)
    {
        var asked = Game.Listen<OpenStoreSignal>();
        Game.Tap(button);
        Assert.Single(asked);
    }
}
