/*
 * Builds the preloading scene: the files read in advance go into RootEntry, which creates the
 * services, and the handlers, advert listeners and screens are added after it. What is built under
 * the canvas stays for the whole run, since RootEntry keeps the canvas across scenes. The helpers
 * take their keys and store pages from the settings of Outside.Current.
 */
using Components;
using Quillmere.MainMenu;
using Quillmere.Platform;
using Services.Ads;
using Services.Notifications;
using Services.Suspend;
using Services.Windows;

namespace Quillmere.Game;

/// <summary>The scene in which the services are created and start-up runs.</summary>
public static class PreloadingScene
{
    /// <summary>
    /// Each file property read here waits for its worker to finish, and throws what the worker
    /// threw, so a missing settings file ends the build at this point.
    /// </summary>
    internal static void Build(StartupFiles files)
    {
        var canvas = new SceneObject("Canvas");
        var alerts = new SceneObject("Alerts", canvas);

        // Components are created in the order added, and every other one needs the services that this one creates.
        new SceneObject(nameof(RootEntry)).Add(new RootEntry
        {
            Stories = files.Stories,
            UiLocalization = Assets.BuiltIn<TextAsset>("ui"),
            DefaultUserData = files.DefaultUserData,
            DailyRewardConfig = files.DailyReward,
            AchievementConfigs = files.Achievements,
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
        // The logo's load is handed over once; a second Build with the same files would pass null.
        LoadingScreen.Build(files.TakeLogo());
    }

    private static void AddBackendHandlers(SceneObject canvas)
    {
        var handlers = new SceneObject("Backend", canvas);
        // The overlay is an argument of the view, so it is built under the canvas before the view
        // is added.
        handlers.Add(new AuthView { processingView = ProcessingOverlay.Build(canvas) });
        handlers.Add<SuspendController>();
        handlers.Add<PromoStatusMediator>();

        // Launch sets Outside.Current before it registers this scene, so the settings are there
        // when the builder runs.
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
}
