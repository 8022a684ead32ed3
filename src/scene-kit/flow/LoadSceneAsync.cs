/*
 * Build makes a hidden loading screen and the component that owns the load. LoadScene then waits
 * for a connection, announces the processing, shows the screen for at least 1.25 seconds and loads
 * the scene.
 */
using Services;
using Services.Extensions;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>Leaves for another scene once the connection works, behind a loading screen, one load at a time.</summary>
public sealed class LoadSceneAsync : Component
{
    private const string Requester = nameof(LoadSceneAsync);
    private const float SecondsOnLoadingScreen = 1.25f;

    private bool _isLoading;

    public SceneObject? LoadingScreen { get; init; }

    public static LoadSceneAsync Build()
    {
        var screen =
            Group("Loading screen", Blocker(), Wallpaper(Art.Loading)).Hidden().OnLayer(Layers.Loading).Fading(seconds: 0.4f);
        var loader = new LoadSceneAsync { LoadingScreen = screen };
        Group("Scene loader", screen).With(loader);
        return loader;
    }

    public void LoadScene(string levelName)
    {
        // A call during a load is dropped, not queued. The task is not awaited, so its exceptions
        // go to the log.
        if (!_isLoading)
            LoadAsync(levelName).HandleException(EngineLog.Exception);
    }

    private async Task LoadAsync(string levelName)
    {
        var signals = ServicesProvider.Get<ISignalBus>();
        // Set before the first await, so a second call in the same frame already sees it.
        _isLoading = true;
        try
        {
            await ServicesProvider.Get<IConnectionService>().WaitForInternetAsync(false, 0);
            signals.Fire(new ProcessingShowSignal(Requester));
            LoadingScreen?.Active = true;
            await Clock.Delay(SecondsOnLoadingScreen);
            await Scenes.LoadAsync(levelName);
        }
        finally
        {
            // Runs after a failure too, even one in the connection wait, when the show signal has
            // not been fired yet.
            signals.Fire(new ProcessingHideSignal(Requester, Force: true));
            LoadingScreen?.Active = false;
            _isLoading = false;
        }
    }
}
