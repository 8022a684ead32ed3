using Services;
using Services.AddressablesService;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Follows start-up with a bar, and goes on to the menu when it has succeeded.</summary>
public sealed class LoadingScreen(PercentBar bar, AssetOperation<Sprite>? logoAhead) : Component
{
    public const string LogoKey = "ui.preloader.logo";

    private const float Speed = 10;

    private float _currentProgress;
    private float _nextProgress;

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    /// <param name="logoAhead">A load of the logo begun earlier, which the screen lets go of once its own has it.</param>
    public static void Build(AssetOperation<Sprite>? logoAhead)
    {
        Group("Loading screen",
            Wallpaper(Art.Loading),
            LocalizedPicture(out var logo, new Vector2(8.6f, 5)).At(0, View.Height * 0.17f)
                .Out(out AddressableSpriteLoader logoLoader),
            PercentBar.Build(out var bar)).With(new LoadingScreen(bar, logoAhead));

        // The run's first blocking load is also what makes later downloads notice a full disk.
        logoLoader.IsAsync = false;
        logo.Set(LogoKey);

        // Asking for the menu's wallpaper has a worker draw it while start-up waits, not when the menu first shows.
        _ = Art.Menu;
    }

    public void UpdateProgressBar(float progress) => _nextProgress = progress;

    protected override void OnStart()
    {
        // The logo's own load has ended by now, in the frame that created it.
        if (logoAhead?.WaitForCompletion() is { } logo)
            Assets.Release(logo);
        Signals.Subscribe<StartupProgressSignal>(OnProgress);
        Signals.Subscribe<StartupCompleteSignal>(OnComplete);
    }

    protected override void OnDestroy() => Unsubscribe();

    protected override void OnFrame()
    {
        // A slow frame closes the gap and no more, or the bar would swing past its target.
        var step = MathF.Min(Speed * Clock.DeltaTime, 1);
        _currentProgress = Approximate.Equal(_nextProgress, 1) ? 1 : float.Lerp(_currentProgress, _nextProgress, step);
        bar.Show(_currentProgress);
    }

    private void OnProgress(StartupProgressSignal signal) => UpdateProgressBar(signal.Progress);

    private void OnComplete(StartupCompleteSignal signal)
    {
        if (!signal.IsSuccess)
            return;
        UpdateProgressBar(1);
        Unsubscribe();
        After(0.05f, () => Blackout.ShowBlackout(true, SceneNames.Menu));
    }

    private void Unsubscribe()
    {
        Signals.Unsubscribe<StartupProgressSignal>(OnProgress);
        Signals.Unsubscribe<StartupCompleteSignal>(OnComplete);
    }
}
