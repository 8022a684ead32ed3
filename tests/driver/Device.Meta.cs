using Quillmere.Platform;

namespace Quillmere.Driver;

/// <summary>Time away from the game, free apples and the store.</summary>
public sealed partial class Device
{
    /// <summary>Quits, lets that much time pass on the server, and launches again.</summary>
    public Device ComeBackAfter(TimeSpan absence, Action<Outside>? prepare = null)
    {
        World.Time.Now = new DateTimeOffset(Get<ITimeService>().CurrentTime.Ticks, TimeSpan.Zero) + absence;
        Quit();
        return Launch(prepare);
    }

    /// <summary>Lets time pass in one long frame, with the game left open.</summary>
    public void LeaveOpenFor(TimeSpan time)
    {
        Step((float)time.TotalSeconds);
        Wait(0.2f);
    }

    /// <summary>Takes up the menu's offer of an advert and sits through it.</summary>
    public void WatchAdvertForApples()
    {
        Tap("Free apples");
        Tap("ui.ok.caps");
        WatchAdvert();
    }

    /// <summary>Buys a product from the open store, and waits until it has been delivered.</summary>
    public void Buy(string productId)
    {
        Tap(productId);
        Tap("ui.payment.confirm");
        WaitForControl(productId);
    }

    /// <summary>Waits until a control can be pressed, with nothing lying over it.</summary>
    public void WaitForControl(string captionOrName) =>
        WaitUntil(() => Locate(captionOrName) is not null, what: $"the control \"{captionOrName}\"");
}
