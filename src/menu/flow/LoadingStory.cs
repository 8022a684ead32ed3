using Services;
using Services.AddressablesService;
using Services.Commands;
using Services.Extensions;

namespace Quillmere.MainMenu;

/// <summary>Takes the player from the library into a story: the page, the download behind a wallpaper, the advert.</summary>
public sealed partial class LoadingStory : Component
{
    /// <summary>Where the launcher's object stands while it covers the start of the story scene.</summary>
    public const float CoverHeight = -10.24f;

    private const float ShortestLoadSeconds = 3;
    private const int ShortestProbeMs = 1500;

    private string? _storyForLoad;
    private IStoryModel? _storyModel;
    private CommandQueue? _loadCmd;
    private IPreloadStoryCommand? _preloadStoryCmd;
    private bool _isLoading;
    private bool active;
    private bool pause;
    private bool waitForAds;
    private bool _isHandedOver;
    private bool _opensSeries;
    private bool _loadComplete;
    private bool _loadFailed;
    private float _loadProgress;

    public required Menu menu { get; init; }

    public required Fader notEnoughPages { get; init; }

    public required SceneObject wallpaper { get; init; }

    public required ScrollBooks scrollBooks { get; init; }

    public required PercentBar bar { get; init; }

    private bool IsLaunching => _isLoading || active || _isHandedOver;

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    /// <summary>Launches the story last selected in the library.</summary>
    public void LoadStory()
    {
        if (!IsLaunching && !string.IsNullOrWhiteSpace(_storyForLoad))
            LoadStoryAsync(_storyForLoad).HandleExceptionToLogger();
    }

    /// <summary>Lets <paramref name="rewind"/> take the story back, takes a page, and launches it.</summary>
    public void Restart(IStoryModel story, Action<IStoryDataProvider> rewind)
    {
        if (IsLaunching)
            return;
        if (Catalogue.User.PageCount > 0)
            RestartAsync(story, rewind).HandleExceptionToLogger();
        else
            notEnoughPages.Show();
    }

    /// <summary>Loads the player's current story, whose series must be open already.</summary>
    public void StartLoading(bool showAds) => StartLoading(showAds, opensSeries: false);

    /// <param name="opensSeries">The series is opened, for a page, only once it has been downloaded.</param>
    private void StartLoading(bool showAds, bool opensSeries)
    {
        _opensSeries = opensSeries;
        var story = _storyModel = Catalogue.CurrentStory;
        (active, waitForAds) = (true, showAds);
        Cleanup();
        SoundManager.soundManager?.PlaySound(Sounds.Page);

        // A launch that has failed in the meantime must not leave its wallpaper over the menu.
        Blackout.ShowBlackout(true, true, () => wallpaper.Active = active);
        After(0.5f, ChangeUpCover);
        if (showAds)
            After(1, () => OfferAdvert(story));

        var texts = Catalogue.ParseTextsCmd(story);
        _preloadStoryCmd = ServicesProvider.Get<IStoriesCommandsFactory>().GetPreloadStoryCmd(story, ShortestLoadSeconds);
        _preloadStoryCmd.OnProgress += OnLoadProgress;
        _loadCmd = new CommandQueue();
        _loadCmd.AddCommand(texts, 1).AddCommand(_preloadStoryCmd, 1).OnComplete += OnLoadComplete;
        _loadCmd.Execute();
    }

    public void ChangeLoadingCover(string storyName) => scrollBooks.ChangeLoadingCover(storyName);

    public void ChangeUpCover() => scrollBooks.ChangeUpCover();

    public void Cleanup() => (_loadComplete, _loadFailed, _loadProgress) = (false, false, 0);

    // The wallpaper is built active, so that its pictures are fetched ahead of a launch and freed with the scene.
    protected override void OnCreate() => wallpaper.Active = false;

    // Before any component starts: a library that opens a book by itself announces that as it starts.
    protected override void OnEnable()
    {
        Signals.Subscribe<OnSelectStorySignal>(OnSelectStory);
        Signals.Subscribe<LoadAddressableSizeErrorSignal>(OnStorageError);
        Signals.Subscribe<LoadAddressableDependenciesErrorSignal>(OnDownloadError);
    }

    protected override void OnDisable()
    {
        Signals.Unsubscribe<OnSelectStorySignal>(OnSelectStory);
        Signals.Unsubscribe<LoadAddressableSizeErrorSignal>(OnStorageError);
        Signals.Unsubscribe<LoadAddressableDependenciesErrorSignal>(OnDownloadError);
    }

    protected override void OnFrame()
    {
        if (!active || pause)
            return;

        // A download that fails says so through its signal first; what is left is the story's own files.
        if (_loadFailed)
        {
            Fail(Windows.ShowErrorDownloadContent);
            return;
        }

        bar.Show(Math.Clamp(_loadProgress, 0, 1));
        if (_loadComplete && !waitForAds)
            EnterStory(_storyModel!);
    }

    private void OnSelectStory(OnSelectStorySignal signal) => _storyForLoad = signal.SelectedStoryName;

    private async Task LoadStoryAsync(string storyName)
    {
        var story = Catalogue.Story(storyName);
        var state = story.DataProvider;
        if (!story.IsCurrentSeriesAvailable())
            Windows.ShowUpdateSoon();
        else if (!state.OpenPart && Catalogue.User.PageCount <= 0)
            notEnoughPages.Show();
        else
            await LaunchWhenOnline(Open);

        void Open()
        {
            Catalogue.User.CurrentStoryName = storyName;
            StartLoading(!state.ShowedAds, opensSeries: !state.OpenPart);
        }
    }

    private static void OpenSeries(IStoryModel story)
    {
        story.DataProvider.OpenPart = true;
        TakePage();
        ServicesProvider.Get<IBackendCommandsFactory>().GetSaveStoryDataCmd(story.StoryName).Execute();
    }

    private Task RestartAsync(IStoryModel story, Action<IStoryDataProvider> rewind) => LaunchWhenOnline(() =>
    {
        Catalogue.User.CurrentStoryName = story.StoryName;
        rewind(story.DataProvider);
        TakePage();
        ServicesProvider.Get<IBackendService>().SaveUserData();
        StartLoading(true);
        ChangeLoadingCover(story.StoryName);
    });

    // Called after the series has been opened: the page timer saves as soon as the count changes, and that save must hold both.
    private static void TakePage() => Catalogue.User.PageCount--;

    private async Task LaunchWhenOnline(Action launch)
    {
        _isLoading = true;
        try
        {
            await ServicesProvider.Get<IConnectionService>().WaitForInternetAsync(true, ShortestProbeMs);
            launch();
            if (active)
                SoundManager.soundManager?.StopMusic();
        }
        finally
        {
            _isLoading = false;
        }
    }

    private void OnLoadProgress(float progress) => _loadProgress = progress;

    private void OnLoadComplete(bool success)
    {
        (_loadComplete, _loadFailed, _loadProgress) = (success, !success, 1);
        ForgetCommands();
    }

    private void ForgetCommands()
    {
        _loadCmd?.OnComplete -= OnLoadComplete;
        _preloadStoryCmd?.OnProgress -= OnLoadProgress;
        (_loadCmd, _preloadStoryCmd) = (null, null);
    }

    private void OfferAdvert(IStoryModel story)
    {
        if (_loadFailed)
            return;

        pause = true;
        _preloadStoryCmd?.PauseFakeProgress();
        ForcedAds.TryShowForcedAdsWindowOrSkip(inGame: false, () =>
        {
            var log = ServicesProvider.Get<ILogService>();
            pause = waitForAds = false;
            log.Debug($"{nameof(LoadingStory)}: Model is {story.StoryName}");
            log.Debug($"{nameof(LoadingStory)}: Data Provider is {story.DataProvider}");
            story.DataProvider.ShowedAds = true;
            if (_loadFailed)
                return;
            _preloadStoryCmd?.ResumeFakeProgress();
            log.Debug($"{nameof(LoadingStory)}: Cmd is {_preloadStoryCmd}");
        });
    }

    private void EnterStory(IStoryModel story)
    {
        (active, _isHandedOver) = (false, true);
        if (_opensSeries && !story.DataProvider.OpenPart)
            OpenSeries(story);
        ServicesProvider.Get<ILocalizationService>().CurrentStory = story;
        Signals.Fire(new SeriesStartSignal(story.StoryName, story.DataProvider.SeasonNumber, story.DataProvider.SeriesNumber));

        // The wallpaper stays over the story scene until that has faded to black, and the blackout then removes it.
        Owner.KeepAcrossScenes();
        Owner.Position = Owner.Position with { Y = CoverHeight };
        Blackout.cover = Owner;
        Enabled = false;
        Scenes.Load(SceneNames.Game);
    }
}
