/*
 * Checks the menu's timed rewards: advert slots that return hourly, pages that return every three
 * hours, the daily gift, and the reminder for a full set of slots. Tests set or spend a balance,
 * move time with the game open, closed or out of focus, and compare balances, timer starts and the
 * texts on screen. LeaveOpenFor and ComeBackAfter stand for time that really passes, whereas
 * changing LocalNow moves the device clock alone, and that must pay nothing.
 */
using Components;
using Quillmere.MainMenu;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class RewardTimersTests : IDisposable
{
    private const string Ok = "ui.ok.caps";
    private const string Collect = "ui.window.daily_reward.collect";

    private readonly Device _game = new World().NewDevice();

    /// <summary>
    /// Looked up at each use, so after a restart it finds the controller of the new scene.
    /// </summary>
    private RewardTimersController Timers => _game.Find<RewardTimersController>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Three_adverts_pay_five_apples_each_and_then_the_button_explains_the_wait()
    {
        _game.LaunchToMenu();
        // The counter has to finish running up first, or the comparisons with the shown number
        // below would catch it halfway.
        _game.WaitFor($"{_game.Apples}");
        var apples = _game.Apples;
        Assert.DoesNotContain(_game.Texts, text => text.StartsWith("0:"));

        _game.WatchAdvertForApples();
        _game.WaitFor("Thank you for watching");
        _game.Wait(2);
        // The apples are earned already, but the counter holds the old number until the thanks are
        // closed.
        Assert.Contains($"{apples}", _game.Texts);
        _game.Tap(Ok);
        _game.WaitFor($"{apples + 5}");
        var hourStart = Timers.AppleTimerStart;
        EarnApples(times: 2);

        // The hour runs from the first slot spent; spending the other two must not start it again.
        Assert.Equal((apples + 15, 0, hourStart), (_game.Apples, _game.UserData.AvailableAds, Timers.AppleTimerStart));
        Assert.Equal(3, _game.AnalyticsEvents.Count(line => line.StartsWith("ads_menu_apples")));
        _game.Tap("Free apples");
        _game.WaitFor("Every advert earns you apples");

        // Leaves 15 minutes on the timer; three more seconds bring it to about 0:14:57, hence the
        // prefix 0:14:5.
        _game.LeaveOpenFor(Timers.AppleTimerLeft - TimeSpan.FromMinutes(15));
        _game.Wait(3);
        Assert.Contains(_game.Texts, text => text.StartsWith("0:14:5"));
        // A quarter of the hour is left, and a quarter of 360 degrees is 90, with a degree of room
        // for the seconds that pass.
        Assert.InRange(_game.Find<TimerRewardADS>().appleCircleLoadingRenderer.SweepDegrees, 89, 91);
        _game.LeaveOpenFor(TimeSpan.FromMinutes(15));
        Assert.Equal(1, _game.UserData.AvailableAds);
    }

    [Fact]
    public void An_offer_declined_or_an_advert_cut_short_pays_nothing_and_keeps_the_slot()
    {
        var apples = _game.LaunchToMenu().Apples;
        _game.Tap("Free apples");
        _game.Tap("Close");
        _game.Tap("Free apples");
        _game.Tap(Ok);
        _game.SkipAdvert();
        _game.Wait(3);

        // Neither closing the offer nor skipping the advert uses one of the 3 slots, and the
        // overlay is lifted again.
        Assert.Equal((apples, 3, false), (_game.Apples, _game.UserData.AvailableAds, _game.IsCovered));
    }

    [Fact]
    public void An_advert_that_has_not_loaded_is_reported()
    {
        _game.LaunchToMenu(outside => ((DesktopAdNetwork)outside.Ads).Loading.Fails = true);
        _game.Tap("Free apples");
        _game.Tap(Ok);
        _game.WaitFor("The advert has not loaded yet");
    }

    [Fact]
    public void An_exception_in_the_reward_releases_the_overlay_the_timers_and_the_counters()
    {
        var apples = _game.LaunchToMenu().Apples;
        // The handler throws while the reward is being given; the apples must still arrive, the
        // timer start and the overlay go.
        _game.Get<ISignalBus>().Subscribe<AdsWatchedSignal>(_ => throw new InvalidOperationException("planted"));
        _game.WatchAdvertForApples();

        _game.WaitFor($"{apples + 5}");
        _game.WaitFor("0:59:");
        Assert.False(_game.IsCovered);
        Assert.Contains(_game.Errors, error => error.Contains("planted"));
    }

    [Fact]
    public void The_reminder_comes_when_the_last_slot_is_back_by_the_device_clock()
    {
        _game.LaunchToMenu();
        EarnApples(times: 2);

        var reminder = Assert.Single(((DesktopNotificationCenter)Outside.Current.Notifications).Scheduled);
        // Two slots are missing: the first is back when the running hour ends, the second one hour
        // later. The second of tolerance covers the time between the two readings of the clock.
        Assert.Equal(Clock.DeviceNow + Timers.AppleTimerLeft + TimeSpan.FromHours(1), reminder.FireTime, TimeSpan.FromSeconds(1));
        _game.LeaveOpenFor(TimeSpan.FromHours(2));
        _game.WaitFor("The apples are ripe");
        Assert.Equal(3, _game.UserData.AvailableAds);
    }

    /// <summary>
    /// The start moves by one hour per slot returned, so a part of an hour is kept: 150 minutes
    /// give 2 slots and the other 30 count towards the next. At 600 minutes the maximum of 3 ends
    /// the count, so a player with 1 slot gains 2 and the start moves 2 hours.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 0, 0)]
    [InlineData(0, 150, 2, 2)]
    [InlineData(0, 600, 3, 3)]
    [InlineData(1, 600, 3, 2)]
    public void Advert_slots_come_back_by_whole_hours(int slots, int minutesAway, int slotsAfter, int hoursMoved)
    {
        _game.LaunchToMenu();
        (Timers.AppleTimerStart, _game.UserData.AvailableAds) = (_game.Get<ITimeService>().CurrentTime, slots);
        var start = Timers.AppleTimerStart;

        _game.ComeBackAfter(TimeSpan.FromMinutes(minutesAway)).ReachMenu();

        Assert.Equal((slotsAfter, start.AddHours(hoursMoved)), (_game.UserData.AvailableAds, Timers.AppleTimerStart));
    }

    /// <summary>
    /// From 1 page, 7 hours give 2 more and leave 1 hour towards the next, so just under 2 remain.
    /// From none, 5 hours give a single page but 7 fill all five. Pages stop at 5, and then no
    /// timer is shown.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4, "0:59:")]
    [InlineData(0, 5, 1, "0:59:")]
    [InlineData(1, 7, 3, "1:59:")]
    [InlineData(0, 7, 5, null)]
    [InlineData(3, 20, 5, null)]
    public void Pages_come_back_every_three_hours_and_all_at_once_after_a_long_time_with_none(
        int pages, int hoursAway, int pagesAfter, string? timer)
    {
        _game.LaunchToMenu().Pages = pages;

        _game.ComeBackAfter(TimeSpan.FromHours(hoursAway)).ReachMenu();

        Assert.Equal(pagesAfter, _game.Pages);
        // A text with two colons is taken for a timer; its first five characters leave out the
        // running seconds.
        Assert.Equal(timer, _game.Texts.Find(text => text.Count(c => c == ':') == 2)?[..5]);
    }

    [Fact]
    public void The_page_timer_starts_with_the_first_page_spent_and_stops_at_the_maximum()
    {
        _game.LaunchToMenu().Pages--;
        _game.WaitFor("2:59:");
        _game.LeaveOpenFor(TimeSpan.FromHours(1));
        // A second page spent an hour later joins the running timer, which goes on from 2 hours
        // left.
        _game.Pages--;
        _game.WaitFor("1:59:");
        _game.Tap("Next page");
        _game.Tap(Ok);

        _game.Pages = 5;
        _game.Wait(0.5f);
        Assert.Null(_game.Locate("Next page"));
        // The timer ended at five pages, so this page starts a full three hours and gets nothing
        // from the old one.
        _game.Pages--;
        _game.WaitFor("2:59:");
    }

    [Fact]
    public void Moving_the_device_clock_earns_nothing()
    {
        _game.LaunchToMenu().Pages = 0;
        EarnApples(times: 1);
        // Taken with a page and a slot both missing, so that either could return if the clock were
        // believed.
        var before = (_game.Apples, _game.Pages, _game.UserData.AvailableAds);

        // The clock is moved twice, once with the game open and out of focus and once between two
        // runs, since both paths check the timers.
        _game.Host.LocalNow += TimeSpan.FromDays(3);
        LeaveAndReturn();
        _game.ComeBackAfter(TimeSpan.Zero, _ => _game.Host.LocalNow += TimeSpan.FromDays(3)).ReachMenu();

        Assert.Equal(before, (_game.Apples, _game.Pages, _game.UserData.AvailableAds));
    }

    [Fact]
    public void A_clock_set_back_two_days_shows_the_two_days_still_to_wait()
    {
        _game.LaunchToMenu().Pages--;
        EarnApples(times: 1);

        _game.ComeBackAfter(TimeSpan.FromDays(-2)).ReachMenu();

        // The two days are added to what was left: 48 + 1 hours for the advert slot and 48 + 3 for
        // the page, each less the seconds already gone.
        Assert.Equal(["48:59:", "50:59:"], _game.Texts.Where(text => text.Count(c => c == ':') == 2).Select(text => text[..6]).Order());
    }

    [Fact]
    public void The_daily_streak_grows_day_by_day_and_starts_over_after_a_missed_one()
    {
        _game.Launch();
        CollectDaily(day: 1, apples: 5);
        _game.ComeBackAfter(TimeSpan.FromDays(1));
        CollectDaily(day: 2, apples: 10);

        // Here the day changes with the game open, so the gift is offered on regaining focus.
        // Leaving twice must still end in a single day 3 window.
        _game.LeaveOpenFor(TimeSpan.FromDays(1));
        LeaveAndReturn();
        LeaveAndReturn();
        CollectDaily(day: 3, apples: 10);

        // Two days later, one day has been missed, and the streak goes back to day 1.
        _game.ComeBackAfter(TimeSpan.FromDays(2));
        CollectDaily(day: 1, apples: 5);
    }

    [Fact]
    public void Running_timers_redraw_the_menu_only_when_a_second_has_passed()
    {
        // One page and no slots keep both timers running, and the wait lets other movement in the
        // menu settle.
        _game.LaunchToMenu().Pages = 1;
        (Timers.AppleTimerStart, _game.UserData.AvailableAds) = (_game.Get<ITimeService>().CurrentTime, 0);
        _game.Wait(8);

        var redraws = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // Cleared before the step, so what is read afterwards was asked for by this frame
            // alone.
            _game.Host.Runtime.NeedsDraw = false;
            _game.Step();
            redraws += _game.Host.Runtime.NeedsDraw ? 1 : 0;
        }

        Assert.InRange(redraws, 2, 3);
    }

    /// <summary>
    /// Collects the gift of the given day, checks its amount on the window and in the balance, and
    /// makes sure that no second window follows.
    /// </summary>
    private void CollectDaily(int day, int apples)
    {
        _game.WaitUntil(() =>
        {
            // The invitation may come up before the gift, so it is refused whenever it is found
            // during the wait.
            if (_game.Locate("ui.feedback.never") is { } refuseInvitation)
                _game.Tap(refuseInvitation);
            return _game.Locate(Collect) is not null;
        });
        _game.WaitFor($"Day {day} at the library");
        Assert.Contains($"+{apples}", _game.Texts);
        var before = _game.Apples;
        _game.Tap(Collect);
        _game.Wait(2);
        Assert.Equal((before + apples, null), (_game.Apples, _game.Locate(Collect)));
    }

    /// <summary>
    /// Each round uses an advert slot, and the next can begin once the thanks are closed and the
    /// button is back.
    /// </summary>
    private void EarnApples(int times)
    {
        for (var i = 0; i < times; i++)
        {
            _game.WatchAdvertForApples();
            _game.Tap(Ok);
            _game.WaitForControl("Free apples");
        }
    }

    private void LeaveAndReturn()
    {
        _game.Host.Runtime.SetFocus(false);
        // A frame has to run without focus, so that the game notices it was left before it is
        // given focus again.
        _game.Step();
        _game.Host.Runtime.SetFocus(true);
        _game.Wait(3);
    }
}
