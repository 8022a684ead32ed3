/*
 * Opens the wardrobe for a story from the menu and puts the menu back afterwards.
 * OpenWardrobeForButton stops the music and picks the story, PrepareWardrobe downloads what it
 * needs, and OnPreloadingComplete loads the room and starts the showing. The story model chosen on
 * the way supplies the data and resources that the base class asks for. A missing story or a
 * failed download ends the attempt and brings the menu's music back.
 */
using Services;
using Services.AddressablesService;

namespace Quillmere.MainMenu;

/// <summary>The wardrobe of the book picked in the library. It fetches what it shows, and saves the outfit at once.</summary>
public sealed class WardrobeMenu : WardrobeBase
{
    private const string Requester = "PrepareWardrobe";
    private const float SecondsBeforeFigureLeaves = 0.35f;

    public required Menu menu;
    public required ProtagonistInMenu protagonistInMenu;

    /// <summary>What need not be drawn while the wardrobe covers it.</summary>
    public SceneObject[] disabledObjects = [];

    /// <summary>
    /// Set by OpenWardrobe before anything is prepared; Data and Resources must not be read
    /// earlier.
    /// </summary>
    private IStoryModel _storyModel = null!;
    private string? storyName;

    protected override IStoryDataProvider Data => _storyModel.DataProvider;

    protected override IStoryResourcesProvider Resources => _storyModel.ResourcesProvider;

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    public static WardrobeMenu Build(Menu menu, params SceneObject[] covered)
    {
        var slot = new SceneObject(WardrobeView.SlotName) { LocalPosition = new Vector2(0, Widgets.View.Bottom) };
        var figure = slot.Add(new ProtagonistInMenu
        {
            speedShow = 6,
            speedHide = 5,
            shiftToSideVariables = [new(WidthClasses.Phone, new Vector2(0, 0.5f))],
        });
        var wardrobe = new WardrobeMenu { menu = menu, protagonistInMenu = figure, disabledObjects = covered };
        WardrobeView.Build(new SceneObject("Menu wardrobe").Add(wardrobe), slot);
        return wardrobe;
    }

    public void OpenWardrobeForButton()
    {
        // The screen is already active during the download, so a second press cannot start another
        // one.
        if (screen.Active)
            return;
        SoundManager.soundManager?.StopMusic();
        OpenWardrobe();
    }

    protected override void OnCreate() => Signals.Subscribe<OnSelectStorySignal>(SelectStory);

    protected override void OnDestroy() => Signals.Unsubscribe<OnSelectStorySignal>(SelectStory);

    protected override void OnCovered() => SetMenuActive(false);

    /// <summary>
    /// The first call dresses the figure at zero opacity, and the second fades it in once the
    /// clothes have arrived, so it is not seen half dressed.
    /// </summary>
    protected override Promise<List<SceneObject>> ShowFigure(SceneObject body) =>
        protagonistInMenu.ShowProtagonist(body, _storyModel.StoryName).Then(pieces =>
        {
            protagonistInMenu.ShowProtagonist();
            return Promise.Resolved(pieces.ToList());
        });

    protected override void OnApplied()
    {
        ServicesProvider.Get<ISaveService>().FlushLocal(true);
        // The figure stays for another 0.35 seconds, then sinks out of view and is released.
        After(SecondsBeforeFigureLeaves, protagonistInMenu.HideProtagonist);
    }

    protected override void Release()
    {
        SetMenuActive(true);
        SoundManager.soundManager?.ChangeMusic(menu.menuMusic);
        protagonistInMenu.ReleaseProtagonist();
    }

    private void SelectStory(OnSelectStorySignal obj) => storyName = obj.SelectedStoryName;

    private void OpenWardrobe()
    {
        // A story selected by signal takes precedence. With none, or a blank name, the user's
        // current story is used.
        var name = string.IsNullOrWhiteSpace(storyName) ? Catalogue.User.CurrentStoryName : storyName;
        if (Catalogue.Find(name) is not { } story)
        {
            EngineLog.Info($"The saved data of the story \"{name}\" is missing.");
            menu.PlayMusic();
            return;
        }

        // Nothing shows yet, but from here on no press reaches the menu.
        (_storyModel, screen.Active) = (story, true);
        PrepareWardrobe();
    }

    private void PrepareWardrobe()
    {
        var download = new LoadAddressableDependenciesCmd(_storyModel.GetCurrentWardrobeAddresses());
        download.OnProgress += ShowOverlayIfSlow;
        download.OnComplete += OnPreloadingComplete;
        download.Execute();

        void ShowOverlayIfSlow(float progress)
        {
            // Reports near either end are ignored: 0.03 shows nothing, 0.4 shows the overlay. A
            // download that jumps from 0.02 to 1 never shows it.
            if (progress is < 0.05f or > 0.95f)
                return;
            // Unsubscribing first limits the show signal to one per download.
            download.OnProgress -= ShowOverlayIfSlow;
            Signals.Fire(new ProcessingShowSignal(Requester));
        }
    }

    private void OnPreloadingComplete(bool success)
    {
        // Fired for success and failure alike, even if the overlay was never asked for, so that it
        // cannot outlast the download.
        Signals.Fire(new ProcessingHideSignal(Requester));
        if (!success)
        {
            // The menu stays, so its music comes back, as after a launch that failed.
            screen.Active = false;
            menu.PlayMusic();
            return;
        }

        // The texts are parsed after the room has loaded and before the showing starts. A failure
        // in this chain goes to Abandon.
        room.Load(Resources).Then(_ =>
        {
            Catalogue.ParseTextsCmd(_storyModel).Execute();
            StartRoutine(ShowWardrobe(protagonistInMenu.Owner));
        }).Catch(Abandon);
    }

    private void SetMenuActive(bool active)
    {
        foreach (var part in disabledObjects)
            part.Active = active;
    }
}
