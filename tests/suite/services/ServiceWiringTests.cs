/*
 * Launches the game to its menu on a simulated device and checks that the services work together
 * there, unlike tests that start them without the game's own start-up. Each test gets its own
 * device and world, acts through services taken from the running game, and reads the results from
 * the screen, the log and the device's files.
 */
using Quillmere.Platform;
using Services.AddressablesService;
using Services.Notifications;

namespace Quillmere.Tests;

/// <summary>The services as the real game sets them up.</summary>
public sealed class ServiceWiringTests : IDisposable
{
    private readonly Device _game = new World().NewDevice().LaunchToMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Analytics_adverts_notifications_and_crash_lines_work_in_the_menu()
    {
        Assert.Equal(["Login", "startup_complete"], _game.AnalyticsEvents);

        // The task is kept and not awaited at once, because it can finish only after the advert
        // has been watched on the next line.
        var show = _game.Get<IAdsService>().ShowAdsAsync(AdsType.Rewarded);
        _game.WatchAdvert();
        Assert.Equal(ShowAdsResult.ClosedFinished, _game.WaitFor(show));

        // Notifications are switched on first, as a reminder fired before that is dropped. This
        // one is due now and does not repeat.
        _game.Get<ISignalBus>().Fire(new OnChangeNotificationSettings(true));
        _game.Get<ISignalBus>().Fire(new AndroidNotificationFireSignal(GameNotifications.AppleAdsReady, Clock.DeviceNow, 0));
        _game.WaitFor("The apples are ripe");
        Assert.Empty(_game.Errors);

        _game.Get<ILogService>().Error("grave");
        Assert.Equal(_game.Get<IUserIdProvider>().UserId, $"{_game.JsonLines(DesktopCrashReporter.FileName).Single()["user"]}");
    }

    [Fact]
    public void A_full_disk_is_noticed_by_the_first_plain_download()
    {
        var cache = Path.Combine(_game.Settings.DataFolder, "cache");
        // The folder has to go before a file can take its name; with the file there, nothing can
        // be stored below that path, which acts like a full disk.
        if (Directory.Exists(cache))
            Directory.Delete(cache, recursive: true);
        File.WriteAllText(cache, "a file where the folder should be");
        var noticed = false;
        _game.Get<ISignalBus>().Subscribe<LoadAddressableSizeErrorSignal>(_ => noticed = true);

        // The command's own result is ignored on purpose: the signal is what counts, and it was
        // subscribed to before the download began.
        _game.WaitFor(_game.Get<IAddressableCommandsFactory>().GetLoadDependenciesCmd(["Salt/Music/bell"]).ExecuteAsync());

        Assert.True(noticed);
    }
}
