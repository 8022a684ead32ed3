using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Services;
using Services.AddressablesService;
using Services.Commands;
using Services.Configs;
using Services.Extensions;
using Services.Files;
using Services.Localization;
using Services.Logs;
using Services.Save;
using Services.Signals;
using Services.Stories;
using Services.Time;
using Services.UserIdService;

namespace Quillmere.Game;

/// <summary>Every service of the game. They are created in this order, each after those that its constructor takes.</summary>
public static class ServicesProviderRegister
{
    public static void RegisterTo(ContainerBuilder builder)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        RegisterServices(builder);
        RegisterUserId(builder);
        RegisterLocalization(builder);
        RegisterAddressables(builder);
        RegisterStories(builder);
        RegisterCommandDeps(builder);
        RegisterLogs(builder);
        RegisterSignals(builder);
        RegisterTime(builder);
        RegisterConfigs(builder);
        RegisterFiles(builder);
        RegisterSave(builder);
    }

    private static void RegisterServices(ContainerBuilder builder)
    {
        builder.RegisterAsSelf<ServicesProvider>();
        builder.RegisterBuildCallback(container =>
        {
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

    private static void RegisterUserId(ContainerBuilder builder) => builder.RegisterAsInterfaces<UserIdProvider>();

    private static void RegisterLocalization(ContainerBuilder builder)
    {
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
        builder.RegisterAsSelf<CommandDependencies>();
        builder.RegisterAsSelf<ExtensionsDependencies>();
        builder.RegisterBuildCallback(container => container.GetRequiredService<CommandDependencies>());
        builder.RegisterBuildCallback(container => container.GetRequiredService<ExtensionsDependencies>());
    }

    private static void RegisterLogs(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<LogConsoleTarget>();
        builder.RegisterAsInterfaces<LogFileTarget>();
        builder.RegisterAsInterfaces<LogService>();
        builder.RegisterBuildCallback(container => container.GetRequiredService<ILogService>().Debug("containers init complete"));
    }

    private static void RegisterSignals(ContainerBuilder builder) => builder.RegisterAsInterfaces<SignalBus>();

    private static void RegisterTime(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<TimeService>();
        builder.RegisterBuildCallback(container => container.GetRequiredService<ITimeService>());
    }

    private static void RegisterConfigs(ContainerBuilder builder) => builder.RegisterAsInterfaces<ConfigsService>();

    private static void RegisterFiles(ContainerBuilder builder) => builder.RegisterAsInterfaces<FileService>();

    private static void RegisterSave(ContainerBuilder builder)
    {
        builder.RegisterAsInterfaces<SaveService>();
        builder.RegisterAsInterfaces<SaveCommandsFactory>();
        builder.RegisterAsInterfaces<StoryTestingToolView>();
    }
}
