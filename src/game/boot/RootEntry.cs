/*
 * Brings the services up in two steps. OnCreate builds the container, so that components created
 * later can get services from the static ServicesProvider. OnStart hands the services the
 * configuration that PreloadingScene put into the properties, and then runs GameInitCmd. If the
 * catalogue has no stories, it shows an error window and quits instead.
 */
using System.Globalization;
using Commands.Startup;
using Services;
using Services.Achievements;
using Services.DailyReward;
using Services.Extensions;
using Services.Notifications;
using Services.Save;
using Services.Stories;

namespace Quillmere.Game;

/// <summary>Creates the services, hands them their configuration and sets start-up going.</summary>
public sealed class RootEntry : Component
{
    public required List<StoryConfig> Stories { get; set; }

    public required TextAsset? UiLocalization { get; init; }

    public required UserData DefaultUserData { get; init; }

    public required DailyRewardConfig DailyRewardConfig { get; init; }

    public required IReadOnlyList<AchievementConfig> AchievementConfigs { get; init; }

    public required IWindowsPrefabsConfig WindowsPrefabsConfig { get; init; }

    public required IReadOnlyList<AndroidNotificationChannelSettings> AndroidNotificationChannelSettings { get; init; }

    /// <summary>Holds the interface that stays for the whole run.</summary>
    public required SceneObject Canvas { get; init; }

    protected override void OnCreate()
    {
        // OrderBy is stable, so stories with equal Order stay in the sequence they were read in.
        Stories = [.. Stories.OrderBy(story => story.Order)];

        var builder = new ContainerBuilder();
        ServicesProviderRegister.RegisterTo(builder);
        // Runs the build callbacks too, and the first of them creates the ServicesProvider that
        // the Get calls below go through.
        builder.Build();

        ServicesProvider.Get<ILocalizationService>().InitObserver(UiLocalization);
        ServicesProvider.Get<ITrackingService>().Init();
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        Canvas.KeepAcrossScenes();
        // Replaces, for this thread and the async work started from it, the invariant default that
        // RegisterTo set.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        ServicesProvider.Get<ICrashlyticsService>().Init(() =>
            ServicesProvider.Get<IAndroidNotificationInitializer>().Initialize(AndroidNotificationChannelSettings));

        var catalogue = ServicesProvider.Get<IStoriesService>();
        catalogue.Init(Stories);
        // Needs the catalogue filled, and has to come before the save service gets the data: a
        // default name that matches no story is replaced by the first available one. With no
        // stories the name becomes empty, and the count check below keeps GameInitCmd from
        // running.
        if (catalogue.GetStoryByName(DefaultUserData.currentStoryName) is null)
            DefaultUserData.currentStoryName = catalogue.GetAllStoryNames().FirstOrDefault("");
        ServicesProvider.Get<ISaveService>().SetupDefaultUserData(DefaultUserData);
        ServicesProvider.Get<IWindowsService>().Init(WindowsPrefabsConfig);
        ServicesProvider.Get<IAchievementsService>().SetConfigs(AchievementConfigs);
        ServicesProvider.Get<IDailyRewardService>().Init(DailyRewardConfig);

        if (catalogue.GetAllStoryNames().Count > 0)
            new GameInitCmd().Execute();
        else
            ExplainEmptyLibraryAsync().HandleExceptionToLogger();
    }

    // The menu is built around a current story.
    private static async Task ExplainEmptyLibraryAsync()
    {
        EngineLog.Error($"There is no available story in {App.ContentFolder}");
        // Awaited so that the program quits only after the window's task has completed.
        await ServicesProvider.Get<IWindowsService>().ShowAuthErrorAsync("ui.library.empty");
        App.Quit();
    }
}
