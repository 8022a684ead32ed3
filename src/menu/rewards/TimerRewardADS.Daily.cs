/*
 * Asks whether the daily reward is due, queues its pop-up after a short delay and collects it on
 * the button press, with _isDailyRewardShown set from check to collection so that a return of
 * focus cannot queue it twice.
 */
using Services;
using Services.Localization;

namespace Quillmere.MainMenu;

// The daily reward's pop-up.
public sealed partial class TimerRewardADS
{
    private const float DailyDelay = 0.5f;

    public PopupQueue popups = null!;
    public Fader dailyApples = null!;
    public TextLabel dailyRewardAppleCount = null!;
    public LocalizedText dailyRewardDaysAlongLocalized = null!;

    private bool _isDailyRewardShown;

    private static IDailyRewardService DailyReward => ServicesProvider.Get<IDailyRewardService>();

    public void ClosedDailyApples()
    {
        DailyReward.Collect();
        SoundManager.soundManager?.PlaySound(Sounds.Reward);
        dailyApples.Hide();
        // Lets the next CheckDailyApplesReady ask the service again.
        _isDailyRewardShown = false;
    }

    private void CheckDailyApplesReady()
    {
        if (!Time.IsInited || _isDailyRewardShown)
            return;
        DailyReward.Check();
        _isDailyRewardShown = DailyReward.IsReady;
        if (_isDailyRewardShown)
            After(DailyDelay, ShowDailyApples);
    }

    private void ShowDailyApples()
    {
        var day = UserData.DaysAlong;
        dailyRewardAppleCount.Text = $"+{DailyReward.GetRewardApplesForDay(day)}";
        // The lambda captures the local day, so the title keeps the day that the amount was read
        // for, even if DaysAlong changes before the text is evaluated again.
        dailyRewardDaysAlongLocalized.Set(() =>
            $"{"ui.window.daily_reward.title.part1".Localize()} {day} {"ui.window.daily_reward.title.part2".Localize()}");
        popups.Show(dailyApples);
    }
}
