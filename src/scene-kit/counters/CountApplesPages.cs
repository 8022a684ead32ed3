using System.Globalization;
using Services;

namespace Quillmere.SceneKit;

/// <summary>Shows the player's apples and pages, counting up or down to each new amount.</summary>
public sealed class CountApplesPages : Component
{
    private const float Speed = 4;

    private static readonly PerRun<bool> Locked = new();

    private float _countApples;
    private float _countPages;
    private bool _updateDate;

    public IReadOnlyList<TextLabel> apples { get; init; } = [];

    public IReadOnlyList<TextLabel> pages { get; init; } = [];

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    /// <summary>Freezes every counter, so that a reward granted behind a window counts up once the window has closed.</summary>
    public static void Lock() => Locked.Value = true;

    public static void Unlock() => Locked.Value = false;

    public void OnCountAppleSignal(CountAppleSignal signal) => _updateDate = true;

    public void OnCountPagesSignal(CountPageSignal signal) => _updateDate = true;

    protected override void OnStart()
    {
        _updateDate = true;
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
        if (!_updateDate || Locked.Value)
            return;

        var user = ServicesProvider.Get<ISaveService>().UserData;
        var applesArrived = Approach(ref _countApples, user.AppleCount, apples);
        var pagesArrived = Approach(ref _countPages, user.PageCount, pages);
        _updateDate = !(applesArrived && pagesArrived);
    }

    private static bool Approach(ref float shown, int count, IReadOnlyList<TextLabel> texts)
    {
        shown += (count - shown) * Math.Clamp(Speed * Clock.DeltaTime, 0, 1);
        var number = (int)MathF.Round(shown);
        foreach (var text in texts)
            text.Text = number.ToString(CultureInfo.InvariantCulture);
        return number == count;
    }
}
