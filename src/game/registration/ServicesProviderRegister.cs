/*
 * Fills the container builder with the game's services, one group to a method.
 * RegisterAsInterfaces makes a single object answer for all interfaces of its class, so services
 * can ask for each other by interface. Registering creates nothing: ContainerBuilder.Build makes
 * the container and then runs the build callbacks in the order added, which fetch the services
 * that must exist from the start. The rest are created when first asked for, or as constructor
 * arguments of another service.
 */
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Services;
using Services.Achievements;
using Services.AddressablesService;
using Services.Ads;
using Services.Backend;
using Services.Commands;
using Services.Configs;
using Services.Connection;
using Services.Crash;
using Services.DailyReward;
using Services.Extensions;
using Services.Files;
using Services.Localization;
using Services.Logs;
using Services.Notifications;
using Services.Promocodes;
using Services.Save;
using Services.Signals;
using Services.Stories;
using Services.Suspend;
using Services.Time;
using Services.Tracking;
using Services.UserIdService;
using Services.Windows;

namespace Quillmere.Game;

/// <summary>Every service of the game. They are created in this order, each after those that its constructor takes.</summary>
public static class ServicesProviderRegister
{
    public static void RegisterTo(ContainerBuilder builder)
    {
        // The default for threads that have set no culture of their own, so that workers format
        // and parse numbers and dates alike on every device.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        // The order of these calls fixes the order of the build callbacks: ServicesProvider,
        // CommandDependencies, ExtensionsDependencies, the log line, the time service and the
        // suspend service. Constructor arguments do not depend on it, since the container resolves
        // them after everything is registered.
        RegisterServices(builder);
        RegisterUserId(builder);
        RegisterLocalization(builder);
        RegisterAddressables(builder);
        RegisterStories(builder);
        RegisterCommandDeps(builder);
        RegisterLogs(builder);
        RegisterTracking(builder);
        RegisterSignals(builder);
        RegisterTime(builder);
        RegisterSuspend(builder);
        RegisterPromoCodes(builder);
        RegisterDailyReward(builder);
        RegisterConnection(builder);
        RegisterConfigs(builder);
        RegisterBackend(builder);
        RegisterFiles(builder);
        RegisterSave(builder);
        RegisterAds(builder);
        RegisterAchievements(builder);
        RegisterNotifications(builder);
        RegisterUI(builder);
    }

    private static void RegisterServices(ContainerBuilder builder)
    {
        builder.RegisterAsSelf<ServicesProvider>();
        builder.RegisterBuildCallback(container =>
        {
            // Fetching the provider also creates whatever its constructor takes, and so on down
            // the chain. An exception from any of those constructors is logged here, and Build
            // goes on to the remaining callbacks.
            try
            {
                container.GetRequiredService<ServicesProvider>();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Failed to init services provider. {e.Message}");
            }
        });
    }

    /// <summary>
    /// Has no callback, so the object is made when first asked for, and it reads App.DeviceId at
    /// that moment.
    /// </summary>
    private static void RegisterUserId(ContainerBuilder builder) => builder.RegisterAsInterfaces<UserIdProvider>();

    private static void RegisterLocalization(ContainerBuilder builder)
    {
        // RootEntry looks this up as ILocalizationService straight after Build.
        builder.RegisterAsInterfaces<LocalizationService>();
        builder.RegisterAsInterfaces<LocalizationCommandsFactory>();
    }

    private static void RegisterAddressables(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<AddressablesService>();
        builder.RegisterAsInterfaces<AddressableCommandsFactory>();
    }

    private static void RegisterStories(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<StoriesService>();
        builder.RegisterAsInterfaces<StoriesCommandsFactory>();
    }

    private static void RegisterCommandDeps(ContainerBuilder builder)
    {
        // Both classes are registered without their interfaces, so they can be fetched only by
        // class. The callbacks ignore the objects they get: their purpose is to have the
        // constructors run during Build.
        builder.RegisterAsSelf<CommandDependencies>();
        builder.RegisterAsSelf<ExtensionsDependencies>();
        builder.RegisterBuildCallback(container => container.GetRequiredService<CommandDependencies>());
        builder.RegisterBuildCallback(container => container.GetRequiredService<ExtensionsDependencies>());
    }

    private static void RegisterLogs(ContainerBuilder builder)
    {
        // For an interface that several registered classes have, a request for one object gets the
        // class registered last, and a request for IEnumerable gets them all in this order. Moving
        // a line can therefore change which object is used.
        builder.RegisterAsInterfaces<LogConsoleTarget>();
        builder.RegisterAsInterfaces<LogFileTarget>();
        builder.RegisterAsInterfaces<LogService>();
        // Creates the log service if no earlier callback has done so. An exception here is not
        // caught, and would end Build before the time and suspend callbacks.
        builder.RegisterBuildCallback(container => container.GetRequiredService<ILogService>().Debug("containers init complete"));
        builder.RegisterAsInterfaces<FirebaseCrashlytics>();
    }

    private static void RegisterTracking(ContainerBuilder builder) => builder.RegisterAsInterfaces<TrackingService>();

    /// <summary>
    /// Those who fire and those who subscribe must share one bus, because the subscriptions are
    /// kept in the object itself.
    /// </summary>
    private static void RegisterSignals(ContainerBuilder builder) => builder.RegisterAsInterfaces<SignalBus>();

    private static void RegisterTime(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<TimeService>();
        // TimeService subscribes to TimeSignal in its constructor, and the bus drops a signal that
        // has no subscribers. Creating the service during Build lets it hear the first server
        // time.
        builder.RegisterBuildCallback(container => container.GetRequiredService<ITimeService>());
    }

    private static void RegisterSuspend(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<SuspendService>();
        // The last callback; it creates the suspend service during Build instead of on first use.
        builder.RegisterBuildCallback(container => container.GetRequiredService<ISuspendService>());
    }

    private static void RegisterPromoCodes(ContainerBuilder builder) => builder.RegisterAsInterfaces<PromoCodesService>();

    private static void RegisterDailyReward(ContainerBuilder builder) => builder.RegisterAsInterfaces<DailyRewardService>();

    private static void RegisterConnection(ContainerBuilder builder) => builder.RegisterAsInterfaces<ConnectionService>();

    private static void RegisterConfigs(ContainerBuilder builder) => builder.RegisterAsInterfaces<ConfigsService>();

    private static void RegisterBackend(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<BackendService>();
        builder.RegisterAsInterfaces<BackendCommandsFactory>();
        builder.RegisterAsInterfaces<GoogleDeviceIdAuthProvider>();
        builder.RegisterAsInterfaces<GooglePlayGamesAuthProvider>();
    }

    private static void RegisterFiles(ContainerBuilder builder) => builder.RegisterAsInterfaces<FileService>();

    private static void RegisterSave(ContainerBuilder builder)
    {
        // RootEntry gives the save service its default user data before it runs GameInitCmd.
        builder.RegisterAsInterfaces<SaveService>();
        builder.RegisterAsInterfaces<SaveCommandsFactory>();
        builder.RegisterAsInterfaces<StoryTestingToolView>();
    }

    private static void RegisterAds(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<AdsService>();
        builder.RegisterAsInterfaces<AdsCommandsFactory>();
    }

    private static void RegisterAchievements(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<AchievementsService>();
        builder.RegisterAsInterfaces<AchievementsCommandsFactory>();
    }

    private static void RegisterNotifications(ContainerBuilder builder) =>
        builder.RegisterAsInterfaces<AndroidNotificationHandler>();

    /// <summary>
    /// Needs the window configuration from RootEntry, which passes it in before the empty-library
    /// window can be shown.
    /// </summary>
    private static void RegisterUI(ContainerBuilder builder) => builder.RegisterAsInterfaces<WindowsService>();
}
