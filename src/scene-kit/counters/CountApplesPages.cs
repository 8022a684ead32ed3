/*
 * Eases the apple and page labels toward the amounts in the save data. A signal carries no amount
 * here: it only marks the display as out of date, and OnFrame then reads the save until both
 * numbers have arrived. The lock is shared by all counters and pauses this without forgetting the
 * mark.
 */
using System.Globalization;
using Services;

namespace Quillmere.SceneKit;

/// <summary>Shows the player's apples and pages, counting up or down to each new amount.</summary>
public sealed class CountApplesPages : Component
{
    private const float Speed = 4;

    private static readonly PerRun<bool> _locked = new();

    private float countApples;
    private float countPages;
    private bool updateDate;

    public IReadOnlyList<TextLabel> apples { get; init; } = [];

    public IReadOnlyList<TextLabel> pages { get; init; } = [];

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    /// <summary>Freezes every counter, so that a reward granted behind a window counts up once the window has closed.</summary>
    public static void Lock() => _locked.Value = true;

    public static void Unlock() => _locked.Value = false;

    public void OnCountAppleSignal(CountAppleSignal signal) => updateDate = true;

    public void OnCountPagesSignal(CountPageSignal signal) => updateDate = true;

    protected override void OnStart()
    {
        // Makes the first unlocked frames count up from zero without waiting for a signal.
        updateDate = true;
        Signals.Subscribe<CountAppleSignal>(OnCountAppleSignal);
        Signals.Subscribe<CountPageSignal>(OnCountPagesSignal);
    }

    protected override void OnDestroy()
    {
        Signals.Unsubscribe<CountAppleSignal>(OnCountAppleSignal);
        Signals.Unsubscribe<CountPageSignal>(OnCountPagesSignal);
    }

    protected override void OnFrame()
    {
        if (!updateDate || _locked.Value)
            return;

        var user = ServicesProvider.Get<ISaveService>().UserData;
        // Both results are taken before they are combined, so the pages move even while the apples
        // are still on their way.
        var applesArrived = Approach(ref countApples, user.AppleCount, apples);
        var pagesArrived = Approach(ref countPages, user.PageCount, pages);
        updateDate = !(applesArrived && pagesArrived);
    }

    private static bool Approach(ref float shown, int count, IReadOnlyList<TextLabel> texts)
    {
        // Covers a share of the remaining gap: from 0 to 100, a frame of 0.05 seconds moves by 0.2
        // and shows 20, the next shows 36. The clamp stops frames longer than 0.25 seconds from
        // overshooting.
        shown += (count - shown) * Math.Clamp(Speed * Clock.DeltaTime, 0, 1);
        var number = (int)MathF.Round(shown);
        foreach (var text in texts)
            text.Text = number.ToString(CultureInfo.InvariantCulture);
        // Compares the rounded number, since the eased value may only come close: 99.6 already
        // counts as 100.
        return number == count;
    }
}
