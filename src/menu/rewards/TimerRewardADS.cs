/*
 * Draws both countdowns from the times left in RewardTimersController and triggers the grants once
 * those times turn negative. OnTimeReady, run at start if the server's time is known and on each
 * return of focus, checks the daily reward, gives back owed advert slots and lifts _lockTimers.
 * From then on OnFrame picks what to show or grant from the saved counts and the controller's
 * times. Each grant also moves the saved start, which is what begins the next wait.
 */
using Components;
using Services;

namespace Quillmere.MainMenu;

/// <summary>Shows the menu's two timers, and grants the pages and advert slots that fall due.</summary>
public sealed partial class TimerRewardADS : Component
{
    private const float FullCircle = 360;
    private const float ArcSpeed = 3;

    // Less than a pixel of the ring. Following the hour more finely would redraw a still menu in every frame.
    private const float ArcStep = 0.5f;

    public IReadOnlyList<SceneObject> hideTimerObjects = [];
    public Countdown appleTimer = null!;
    public Arc appleCircleLoadingRenderer = null!;
    public Countdown pageTimer = null!;
    public SceneObject parentTimerPage = null!;

    private RewardTimersController _timersController = null!;
    /// <summary>
    /// True until OnTimeReady has run, and again while an advert's apples are being granted;
    /// OnFrame does nothing meanwhile.
    /// </summary>
    private bool _lockTimers = true;
    /// <summary>
    /// The eased angle before rounding. It is kept apart from the drawn sweep because steps smaller
    /// than ArcStep would be lost if the rounded value were fed back.
    /// </summary>
    private float currentAngle = FullCircle;

    private static IUserData UserData => ServicesProvider.Get<ISaveService>().UserData;

    private static ITimeService Time => ServicesProvider.Get<ITimeService>();

    private static IWindowsService Windows => ServicesProvider.Get<IWindowsService>();

    private static int PagesMax => ServicesProvider.Get<IConfigsService>().BalanceConfig!.PagesMax;

    private static bool ShowAdsFilling => UserData.AvailableAds == 0;

    /// <summary>
    /// A count above the maximum also qualifies, so it hides the timer and earns no further pages.
    /// </summary>
    private static bool IsMaximumPages => UserData.PageCount >= PagesMax;

    private bool AllAdsAvailable => UserData.AvailableAds == _timersController.MaximumAvailableAds;

    private bool IsAvailableLessDefault => UserData.AvailableAds < _timersController.MaximumAvailableAds;

    public void ShowPageInfo()
    {
        if (Time.IsInited && !IsMaximumPages)
            Windows.ShowPAgeAdsInfo();
    }

    protected override void OnStart()
    {
        _timersController = RewardTimersController.Instance;
        appleCircleLoadingRenderer.SweepDegrees = FullCircle;
        HidePageTimer();
        if (Time.IsInited)
            OnTimeReady();
        ServicesProvider.Get<ISuspendService>().OnApplicationChangeFocus += OnApplicationChangeFocus;
    }

    protected override void OnFrame()
    {
        if (_lockTimers || !Time.IsInited)
            return;
        UpdateAppleTimer();
        UpdatePageTimer();
    }

    protected override void OnDestroy() =>
        ServicesProvider.Get<ISuspendService>().OnApplicationChangeFocus -= OnApplicationChangeFocus;

    private void OnApplicationChangeFocus(bool pause)
    {
        // Slots or a daily reward may have fallen due while the player was away, so the start-up
        // checks run again.
        if (!pause)
            OnTimeReady();
    }

    private void OnTimeReady()
    {
        CheckDailyApplesReady();
        _timersController.CalculateTimeAppleLeftOnStartup();
        _lockTimers = false;
    }

    private void UpdateAppleTimer()
    {
        TimerAvailable(IsAvailableLessDefault);
        var left = _timersController.AppleTimerLeft;
        if (left >= TimeSpan.Zero)
        {
            // Only with no slot left does the ring show the wait: 30 minutes left of the hour aim
            // it at 180 degrees. With slots in hand it stays empty and the text alone counts down.
            if (ShowAdsFilling)
                EaseArcTo(FullCircle * (float)(left / _timersController.AppleTimerDelay));
            else
                appleCircleLoadingRenderer.SweepDegrees = 0;
            appleTimer.Show(left);
        }
        else if (AllAdsAvailable)
        {
            EaseArcTo(0);
        }
        else
        {
            // Gives back the due slots and moves the start by as many hours. Either time is left
            // again or all slots are back, so the next frame takes one of the branches above.
            _timersController.CalculateTimeAppleLeftOnStartup();
        }
    }

    private void EaseArcTo(float target)
    {
        // Closes a share of the gap in each frame, 5% at 60 frames a second. The clamp makes a
        // long frame land on the target: a delta of 0.5 would give 1.5 and overshoot.
        currentAngle += (target - currentAngle) * Math.Clamp(ArcSpeed * Clock.DeltaTime, 0, 1);
        appleCircleLoadingRenderer.SweepDegrees = MathF.Round(currentAngle / ArcStep) * ArcStep;
    }

    // The display follows the count, whatever changed it: a restart, a purchase or a promo code.
    private void UpdatePageTimer()
    {
        if (IsMaximumPages)
        {
            HidePageTimer();
        }
        else if (_timersController.PageTimerLeft >= TimeSpan.Zero)
        {
            parentTimerPage.Active = true;
            pageTimer.Show(_timersController.PageTimerLeft);
        }
        else
        {
            GrantPages();
        }
    }

    // The count changes before the start does, so the controller still sees a timer that has run out and leaves it alone.
    private void GrantPages()
    {
        var (now, period) = (Time.CurrentTime, _timersController.PageTimerDelay);
        // A refill needs an empty count and two full periods, six hours at the present delay, and
        // restarts the wait from now. Otherwise one page is added and the start moves by one
        // period, which keeps the remainder: with 2 pages and 7 hours gone, this frame and the
        // next each add a page, if the maximum allows, and 1 hour counts toward another.
        var refill = UserData.PageCount == 0 && now - _timersController.PagesTimerStart >= 2 * period;
        UserData.PageCount = refill ? PagesMax : UserData.PageCount + 1;
        _timersController.PagesTimerStart = refill ? now : _timersController.PagesTimerStart + period;
        _timersController.UpdateTimersLeft();
        ServicesProvider.Get<IBackendService>().SaveUserData();
    }

    private void HidePageTimer()
    {
        // Clear also forgets the last second shown, so the next Show writes its text even if that
        // second is the same.
        pageTimer.Clear();
        parentTimerPage.Active = false;
    }

    private void TimerAvailable(bool state)
    {
        for (var i = 0; i < hideTimerObjects.Count; i++)
            hideTimerObjects[i].Active = state;
    }
}
