/*
 * Checks who hears a signal, in what order, and what happens when subscribers change or throw
 * during delivery. xUnit creates the class anew for each test, so _bus and _heard start empty.
 * First and Second take an object, which lets the same method subscribe to different signal
 * classes, and their number shows who heard what.
 */
using Services.Signals;

namespace Quillmere.Tests;

public class SignalBusTests
{
    private readonly SignalBus _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void A_method_is_subscribed_once_for_each_class_and_moves_to_the_end_when_it_comes_back()
    {
        _bus.Subscribe<string>(First);
        _bus.Subscribe<string>(First);
        _bus.Subscribe<string>(Second);
        // A separate subscription of the same method: unsubscribing First from string leaves it
        // alone, hence "1 4.2".
        _bus.Subscribe<Version>(First);
        _bus.Fire("a");
        _bus.Unsubscribe<string>(First);
        _bus.Fire("b");
        _bus.Subscribe<string>(First);
        _bus.Fire("c");
        _bus.Fire(new Version(4, 2));

        Assert.Equal(["1 a", "2 a", "2 b", "2 c", "1 c", "1 4.2"], _heard);
    }

    [Fact]
    public void A_delivery_goes_to_those_subscribed_when_it_began()
    {
        // While "a" is delivered, First is removed and Second added, yet First still hears it and
        // Second does not. The change counts from "b" on.
        _bus.Subscribe<string>(_ =>
        {
            _bus.Unsubscribe<string>(First);
            _bus.Subscribe<string>(Second);
        });
        _bus.Subscribe<string>(First);
        _bus.Fire("a");
        _bus.Fire("b");

        Assert.Equal(["1 a", "2 b"], _heard);
    }

    [Fact]
    public void The_class_named_at_the_call_decides_who_hears()
    {
        _bus.Subscribe<object>(First);
        _bus.Subscribe<string>(Second);
        // The type argument is inferred as string here. Below, a string is fired as object and
        // reaches only First.
        _bus.Fire("a");
        _bus.Fire<object>("b");

        Assert.Equal(["2 a", "1 b"], _heard);
    }

    [Fact]
    public void A_subscriber_that_throws_ends_that_delivery_only()
    {
        _bus.Subscribe<string>(text => ArgumentException.ThrowIfNullOrEmpty(text));
        _bus.Subscribe<string>(First);

        // The exception passes through Fire to the caller before First is reached, but the
        // subscriptions stay in place for the next signal.
        Assert.Throws<ArgumentException>(() => _bus.Fire(""));
        _bus.Fire("a");
        Assert.Equal(["1 a"], _heard);
    }

    private void First(object signal) => _heard.Add($"1 {signal}");

    private void Second(object signal) => _heard.Add($"2 {signal}");
}
