/*
 * Checks what the analytics and crash services write to their desktop files. Signals and commands
 * go in through the bus and the service interfaces, and the lines are read back from the sandbox's
 * folder. Both services have to be initialised first, and crash reporting finishes that step
 * later, through a callback, so its tests wait before they judge the file.
 */
using Quillmere.Platform;
using Services.Tracking;

namespace Quillmere.Tests;

public sealed class ReportingTests : ServicesTest
{
    private ICrashlyticsService Crashes => Get<ICrashlyticsService>();

    [Fact]
    public void Each_event_reaches_the_file_with_its_parameters_in_order_and_type()
    {
        Get<ITrackingService>().Init();

        // The user id is announced before the first event, since every line is checked for
        // "reader" at the end.
        Bus.Fire(new UserIdReadySignal("reader"));
        new TrackLoginCmd().Execute();
        new TrackStartupCompleteCmd().Execute();
        Bus.Fire(new SeriesStartSignal("S", 2, 3));
        Bus.Fire(new SeriesCompleteSignal("S", 2, 3));
        Bus.Fire(new LoadSeasonStartSignal("S", 2));
        Bus.Fire(new LoadSeriesStartSignal("S", 2, 3));
        Bus.Fire(new SeasonRateSignal("S", 2, 5, 4));
        Bus.Fire(new SeriesRateSignal("S", 2, 3, 5, 4));
        Bus.Fire(AdsWatchedSignal.CreateForMenuApples(2));
        Bus.Fire(AdsWatchedSignal.CreateForMenuPages(1));
        Bus.Fire(AdsWatchedSignal.CreateForSeriesComplete(5));
        Bus.Fire(new UsePromoCodeSignal(true, 10, 0));
        Bus.Fire(new UsePromoCodeSignal(false, 10, 1));
        Bus.Fire(MiniGameCompleteSignal.CreateForPassed("S", "map"));
        Bus.Fire(MiniGameCompleteSignal.CreateForCancelled("S", "map"));
        Bus.Fire(MiniGameCompleteSignal.CreateForPayed("S", "map", 9));
        // A signal built without one of the factory methods has no outcome to report and must
        // leave no line.
        Bus.Fire(new MiniGameCompleteSignal());
        Bus.Fire(new PaidAnswerSignal("S", "stay", 15, 1));
        // Only the round at price 7 appears in the list below; clothes that cost nothing are not
        // reported as paid.
        foreach (var price in new[] { 0, 7 })
        {
            Bus.Fire(new AddWardrobeDressSignal("S", "linen", price));
            Bus.Fire(new AddWardrobeBijouterieSignal("S", "scarf", price));
            Bus.Fire(new AddWardrobeHairSignal("S", "bob", price));
        }

        // Zero apples and a false best-offer flag are left out of the line entirely, while the
        // second purchase carries both fields.
        Bus.Fire(new InAppPurchaseSignal("few", 0, 3, false));
        Bus.Fire(new InAppPurchaseSignal("best", 90, 3, true));

        // Quotes matter here: series_complete and rate_series write season and series as text, the
        // other events as numbers. The comparison also fixes the order of the fields, so tidying
        // up the types or the order changes the recorded format.
        Assert.Equal("""
            Login
            startup_complete
            start_series {"story":"S","season":2,"series":3}
            series_complete {"story":"S","season":"2","series":"3"}
            reload_season {"story":"S","season":2}
            reload_series {"story":"S","reload_season":2,"reload_series":3}
            rate_season {"story":"S","season":2,"rate":5,"previous_rate":4}
            rate_series {"story":"S","season":"2","series":"3","rate":5,"previous_rate":4}
            ads_menu_apples {"apples":2}
            ads_menu_pages {"pages":1}
            ads_series_complete {"apples":5}
            use_promocode_success {"apples":10}
            use_promocode_error {}
            minigame_passed {"story":"S","minigame":"map"}
            minigame_cancelled {"story":"S","minigame":"map"}
            minigame_paid {"story":"S","minigame":"map","apples":9}
            answer_paid {"story":"S","answer":"stay","apples":15,"answer_index":1}
            dress_paid {"story":"S","dress":"linen","apples":7}
            accessories_paid {"story":"S","accessories":"scarf","apples":7}
            hairstyle_paid {"story":"S","hairstyle":"bob","apples":7}
            purchase {"product":"few","pages":3}
            purchase {"product":"best","apples":90,"pages":3,"is_best_offer":1}
            """.Split('\n'), Game.AnalyticsEvents);
        Assert.All(Game.JsonLines(DesktopAnalytics.FileName), line => Assert.Equal("reader", $"{line["user"]}"));
    }

    [Fact]
    public void An_event_that_cannot_be_written_fails_only_its_command()
    {
        // A folder under the file's name makes the write fail. The command then reports failure
        // with one logged error, and no exception reaches the caller.
        Directory.CreateDirectory(Game.Folder[DesktopAnalytics.FileName]);

        Assert.False(Run(new TrackLoginCmd()));

        Assert.Single(Game.Errors);
    }

    [Fact]
    public void Crash_reporting_gets_ready_on_the_main_thread_and_takes_errors_from_then_on()
    {
        // Null means that the callback has not run yet, which is what the wait below looks for;
        // true or false then tells the thread it ran on.
        bool? readyOnMainThread = null;
        Crashes.Init(() => readyOnMainThread = Background.IsMainThread);
        // The id and the exception sent before reporting is ready are lost: the first line below
        // has an empty user, and neither line comes from this exception.
        Bus.Fire(new UserIdReadySignal("early"));
        Crashes.LogException(new IOException("early"));
        Game.WaitUntil(() => readyOnMainThread is not null);

        EngineLog.Warning("mild");
        // The error is logged before the user id and the key are set, so its line has both empty,
        // while the caught exception after them carries "reader" and "S". The warning makes no
        // line.
        EngineLog.Error("grave");
        Bus.Fire(new UserIdReadySignal("reader"));
        Crashes.SetKeyValue("story", "S");
        Crashes.LogException(new IOException("caught"));

        Assert.True(readyOnMainThread);
        var lines = Game.JsonLines(DesktopCrashReporter.FileName);
        Assert.Equal([("", ""), ("reader", "S")], lines.Select(line => ($"{line["user"]}", $"{line["keys"]!["story"]}")));
        // The option (?s) lets the dot cross line breaks: the text must open with the message,
        // name this class in the stack trace and end with a line break.
        Assert.Matches(@"(?s)^grave\n.*ReportingTests.*\n\z", $"{lines[0]["text"]}");
        Assert.Contains("caught", $"{lines[1]["text"]}");
    }

    [Fact]
    public void Crash_reporting_without_its_dependencies_says_why_and_stays_off()
    {
        ((DesktopCrashReporter)Outside.CrashReporter).Conduct.Fails = true;
        var ready = false;

        Crashes.Init(() => ready = true);
        // The logged reason marks the end of the failed start; only then does an unchanged ready
        // flag mean anything.
        Game.WaitUntil(() => Game.Logged("dependencies: UnavailableOther"));
        Crashes.LogException(new IOException());

        Assert.False(ready);
        Assert.Empty(Game.JsonLines(DesktopCrashReporter.FileName));
    }
}
