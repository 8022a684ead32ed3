using Components;
using Quillmere.MainMenu;
using Quillmere.Platform;
using Services.Achievements;
using Services.Ads;
using Services.Configs;
using Services.DailyReward;
using Services.Notifications;
using Services.Save;
using Services.Stories;
using Services.Suspend;
using Services.Windows;

namespace Quillmere.Game;

/// <summary>The scene in which the services are created and start-up runs.</summary>
public static class PreloadingScene
{
    public static void Build()
    {
        var canvas = new SceneObject("Canvas");
        var alerts = new SceneObject("Alerts", canvas);

        // Components are created in the order added, and every other one needs the services that this one creates.
        new SceneObject(nameof(RootEntry)).Add(new RootEntry
        {
            Stories = StoryFolder.ReadAll(App.ContentFolder),
            UiLocalization = Assets.BuiltIn<TextAsset>("ui"),
            DefaultUserData = Record<UserData>("Player/DefaultUserData"),
            DailyRewardConfig = Setting<DailyRewardConfig>("Rewards/DailyReward"),
            AchievementConfigs = Setting<AchievementConfig[]>("Rewards/Achievements"),
            WindowsPrefabsConfig = new WindowsPrefabsConfig(alerts.Add(new WindowFactory(alerts)), AlertTemplate.Build),
            AndroidNotificationChannelSettings = GameNotifications.Channels,
            Canvas = canvas,
        });

        AddBackendHandlers(canvas);
        AddAdvertListeners(new SceneObject("Adverts", canvas));
        OutsideViews.Attach(Outside.Current, canvas);

        new SceneObject(nameof(FirstLoading)).Add<FirstLoading>();
        new SceneObject(nameof(SoundManager)).Add<SoundManager>();
        new SceneObject(nameof(FPS)).Add<FPS>();
        StoreScreen.Build(canvas);
        Blackout.Build(canvas);
        LoadingScreen.Build();
    }

    private static void AddBackendHandlers(SceneObject canvas)
    {
        var handlers = new SceneObject("Backend", canvas);
        handlers.Add(new AuthView { processingView = ProcessingOverlay.Build(canvas) });
        handlers.Add<SuspendController>();
        handlers.Add<PromoStatusMediator>();

        var settings = Outside.Current.Settings;
        new SceneObject(nameof(Status)).Add(
            new Status { googleStore = settings.GoogleStorePage, appleStore = settings.AppleStorePage });
    }

    private static void AddAdvertListeners(SceneObject owner)
    {
        var settings = Outside.Current.Settings;
        owner.Add(new AppodealInitializer(settings.AdvertKeyAndroid, settings.AdvertKeyIos));
        owner.Add<AppodealInterstitialVideoAdListener>();
        owner.Add<AppodealRewardedVideoAdListener>();
    }

    private static T Setting<T>(string path) where T : class => SettingsAsset.Load<T>(path) ?? throw Missing(path);

    /// <summary>A setting that is written the way a save holds it.</summary>
    private static T Record<T>(string path) => RecordJson.Read<T>(Assets.BuiltIn<TextAsset>(path)?.Text ?? throw Missing(path));

    private static InvalidDataException Missing(string path) => new($"The game cannot start without app/{path}.json");
}
