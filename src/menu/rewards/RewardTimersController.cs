using Services;
using Services.Extensions;

namespace Components;

/// <summary>The rules of the two reward timers. Their state is in the user data, and their time is the server's.</summary>
public sealed class RewardTimersController : Component
{
    private static readonly PerRun<RewardTimersController> Current = new();

    public static RewardTimersController Instance => Current.Value;

    public int MaximumAvailableAds { get; } = 3;

    public TimeSpan AppleTimerDelay { get; } = TimeSpan.FromHours(1);

    public TimeSpan PageTimerDelay { get; } = TimeSpan.FromHours(3);

    /// <summary>Negative once the timer has run out.</summary>
    public TimeSpan AppleTimerLeft { get; private set; }

    /// <summary>Negative once the timer has run out.</summary>
    public TimeSpan PageTimerLeft { get; private set; }

    public DateTime AppleTimerStart
    {
        get => UserData.AppleStartTimer.UnixTimeToDateTime();
        set => UserData.AppleStartTimer = value.TimeToUnixTimeSeconds();
    }

    public DateTime PagesTimerStart
    {
        get => UserData.PagesStartTimer.UnixTimeToDateTime();
        set => UserData.PagesStartTimer = value.TimeToUnixTimeSeconds();
    }

    public DateTime DailyPageStart
    {
        get => UserData.DailyPageStartTimer.UnixTimeToDateTime();
        set => UserData.DailyPageStartTimer = value.TimeToUnixTimeSeconds();
    }

    private static IUserData UserData => ServicesProvider.Get<ISaveService>().UserData;

    private static ITimeService Time => ServicesProvider.Get<ITimeService>();

    public void UpdateTimersLeft()
    {
        if (!Time.IsInited)
            return;
        var now = Time.CurrentTime;
        AppleTimerLeft = AppleTimerDelay - (now - AppleTimerStart);
        PageTimerLeft = PageTimerDelay - (now - PagesTimerStart);
    }

    /// <summary>Gives back one advert slot for each full hour. The rest of an hour counts toward the next slot.</summary>
    public void CalculateTimeAppleLeftOnStartup()
    {
        var missing = MaximumAvailableAds - UserData.AvailableAds;
        var returned = (int)Math.Min(missing, (Time.CurrentTime - AppleTimerStart).Ticks / AppleTimerDelay.Ticks);
        if (returned <= 0)
            return;
        UserData.AvailableAds += returned;
        AppleTimerStart += returned * AppleTimerDelay;
        Commit();
    }

    /// <summary>When all advert slots will be back, by the device's clock, which is the one that notifications follow.</summary>
    public DateTime CalculateTriggerForPush()
    {
        var runningHour = AppleTimerLeft > TimeSpan.Zero ? AppleTimerLeft : TimeSpan.Zero;
        return Clock.DeviceNow + runningHour + Math.Max(0, MaximumAvailableAds - UserData.AvailableAds - 1) * AppleTimerDelay;
    }

    public void OnCountPageSignal(CountPageSignal signal)
    {
        var pagesMax = ServicesProvider.Get<IConfigsService>().BalanceConfig!.PagesMax;
        if (signal.Value < pagesMax && signal.Delta < 0 && PageTimerLeft < TimeSpan.Zero)
            PagesTimerStart = Time.CurrentTime;
        else if (signal.Value == pagesMax && PageTimerLeft > TimeSpan.Zero)
            PagesTimerStart = Time.CurrentTime - 2 * PageTimerDelay;
        else
            return;
        Commit();
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        ServicesProvider.Get<ISignalBus>().Subscribe<CountPageSignal>(OnCountPageSignal);
        UpdateTimersLeft();
    }

    protected override void OnFrame() => UpdateTimersLeft();

    protected override void OnDestroy() => ServicesProvider.Get<ISignalBus>().Unsubscribe<CountPageSignal>(OnCountPageSignal);

    private void Commit()
    {
        UpdateTimersLeft();
        ServicesProvider.Get<IBackendService>().SaveUserData();
    }
}
