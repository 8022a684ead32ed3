/*
 * Covers three services that have nothing to do with each other: game time taken from a server
 * signal, the balance configuration and the service locator. Each test opens its own Sandbox,
 * moves time only through Step, and reads engine.Errors to see what was reported.
 */
using Services;
using Services.Configs;
using Services.Logs;
using Services.Signals;
using Services.Time;

namespace Quillmere.Tests;

public class SmallServicesTests
{
    [Fact]
    public void Game_time_runs_on_from_the_servers_whatever_the_device_says()
    {
        using var engine = new Sandbox();
        var bus = new SignalBus();
        var time = new TimeService(new LogService([]), bus);
        // Until a signal arrives, the monotonic clock stands in for the server's time.
        Assert.Equal((false, Clock.MonotonicUtcNow), (time.IsInited, time.CurrentTime));

        // These 7 seconds pass before the signal and must not count. Only the 90 after it do,
        // giving 12:01:30, and the three-day jump of the device clock changes nothing.
        engine.Step(7);
        bus.Fire(new TimeSignal(new DateTime(2024, 5, 1, 12, 0, 0)));
        engine.Host.LocalNow += TimeSpan.FromDays(3);
        engine.Step(90);

        Assert.Equal(
            (true, new DateTime(2024, 5, 1, 12, 1, 30), 1714564890),
                (time.IsInited, time.CurrentTime, time.CurrentUnixTimeStamp));
    }

    /// <summary>
    /// A missing afterShowDelay falls back to 1. The misspelt pageMax leaves no configuration at
    /// all and logs one error.
    /// </summary>
    [Theory]
    [InlineData("""{"applesForSeriesComplete": 7, "pagesMax": 4}""", 1f, 0)]
    [InlineData("""{"applesForSeriesComplete": 7, "pagesMax": 4, "afterShowDelay": 2}""", 2f, 0)]
    [InlineData("""{"applesForSeriesComplete": 7, "pageMax": 4}""", null, 1)]
    public void The_balance_is_read_once_and_a_misspelt_one_is_reported(string json, float? delay, int errors)
    {
        // Declared before the engine so that it is disposed after it, as the engine's content
        // lives in this folder.
        using var content = new TemporaryFolder();
        content.Write("app/Balance/Balance.json", json);
        using var engine = new Sandbox(settings => settings with { ContentFolder = content.Path });
        var configs = new ConfigsService();

        // The configuration is asked for three times in this test, so a single error in the
        // misspelt case shows that a failed read is not repeated.
        Assert.Same(configs.BalanceConfig, configs.AdsConfig);
        Assert.Equal((delay, errors), (configs.AdsConfig?.AfterShowDelay, engine.Errors.Count));
    }

    [Fact]
    public void The_locator_keeps_the_first_of_two_and_reports_what_it_cannot_give()
    {
        using var engine = new Sandbox();
        var first = new SignalBus();
        // No provider has been constructed yet, so the answer is null with an error. Constructing
        // one below is enough to make Get work.
        Assert.Null(ServicesProvider.Get<ISignalBus>());
        _ = new ServicesProvider([first, new SignalBus()]);

        Assert.Same(first, ServicesProvider.Get<ISignalBus>());
        // The base interface is not itself registered as a contract.
        Assert.Null(ServicesProvider.Get<IService>());
        Assert.Equal(
            [
                "GameServices are not initialized yet",
                "Interface Api.ISignalBus is already registered",
                "Missing service for type Api.IService",
            ],
            engine.Errors);
    }
}
