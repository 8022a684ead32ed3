/*
 * Creates one TimerRewardADS and fills its display fields while building the widgets it drives:
 * PageTimer, AppleTimer and DailyWindow store their labels and objects in it. Only then does Build
 * attach it to the rewards group, so those fields are set before it can run. Presses travel the
 * other way, from the page pill, the dock button and the daily window into its public methods.
 */
using Components;
using Services.Notifications;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the two timers into their places in the menu, and the daily reward's window.</summary>
internal static class RewardDisplays
{
    public static void Build(SceneObject pageTimerPlace, Dock.Item freeApples, PopupQueue popups)
    {
        var timers = new TimerRewardADS
        {
            countRewardedApples = 5,
            AndroidAppleAdTimerNotification = GameNotifications.AppleAdsReady,
            popups = popups,
        };
        PageTimer(timers).Under(pageTimerPlace);
        AppleTimer(timers).Under(freeApples.Medallion);
        freeApples.Button.events += timers.CheckAdsForApple;

        // The controller comes first, so that in each frame the displays read a fresh time left.
        Group("Rewards", DailyWindow(timers)).With(new RewardTimersController()).With(timers);
    }

    private static Widget PageTimer(TimerRewardADS timers)
    {
        var pill = Pill(new Vector2(2.5f, 0.76f)).Holding(
            Icon(Icons.Clock, 0.46f, Theme.Gold).At(-0.84f, 0),
            Label(out var time, TextStyle.Small.OnDark, 1.7f).At(0.27f, 0));
        timers.pageTimer = new Countdown(time);
        // Hidden at first; UpdatePageTimer activates this stored object once pages are below the
        // maximum and time is left.
        return Button("Next page", pill, timers.ShowPageInfo).Hidden().Out(out timers.parentTimerPage);
    }

    private static Widget AppleTimer(TimerRewardADS timers)
    {
        // The timer keeps this same Arc and rewrites its SweepDegrees as the wait shrinks.
        timers.appleCircleLoadingRenderer =
            new Arc { Radius = Dock.MedallionSize / 2 + 0.03f, Thickness = 0.13f, Color = Theme.Apple };
        var display = Group("Next advert",
            new Widget("Ring", Vector2.Zero).With(timers.appleCircleLoadingRenderer),
            Pill(new Vector2(1.7f, 0.5f)).At(0, Dock.MedallionSize / 2 + 0.3f)
                .Holding(Label(out var time, TextStyle.Small.OnDark with { FontSize = Theme.SmallestText }, 1.6f))).Hidden();
        timers.appleTimer = new Countdown(time);
        // The ring and the pill share one group, so this single entry lets TimerAvailable switch
        // both.
        timers.hideTimerObjects = [display];
        return display;
    }

    /// <summary>
    /// Only the labels are made here; ShowDailyApples fills them in and queues the window.
    /// </summary>
    private static Widget DailyWindow(TimerRewardADS timers) => Window("Daily reward",
        Title(out timers.dailyRewardDaysAlongLocalized),
        Amount(Icons.Apple, out timers.dailyRewardAppleCount),
        Text("ui.window.daily_reward.description", TextStyle.Body, lines: 3),
        PrimaryButton("ui.window.daily_reward.collect", timers.ClosedDailyApples)).Out(out timers.dailyApples);
}
