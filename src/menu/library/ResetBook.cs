/*
 * Remembers which story is selected and restarts it, by series through LoadingStory or by season
 * through the ResetSeason window. The story's name follows OnSelectStorySignal, which ScrollBooks
 * fires when a book is opened.
 */
using Services;
using Services.Windows;

namespace Quillmere.MainMenu;

/// <summary>Restarts the selected story's current series for a page, or leads on to the choice of a season.</summary>
public sealed class ResetBook(LoadingStory loadingStory, ResetSeason resetSeason) : Component
{
    public Fader uiObject = null!;
    public PressButton reloadSeries = null!;

    private string _storyName = "";

    private static ISignalBus Signals => ServicesProvider.Get<ISignalBus>();

    public void ResetSeries()
    {
        uiObject.Hide();
        loadingStory.Restart(Catalogue.Story(_storyName), state => state.LoadSeriesStart());
    }

    public void ResetSeason()
    {
        uiObject.Hide();
        resetSeason.Show(_storyName);
    }

    protected override void OnCreate()
    {
        // Gives the restarts a story to act on before the first signal arrives.
        _storyName = Catalogue.CurrentStory.StoryName;
        Signals.Subscribe<OnSelectStorySignal>(OnSelectStory);
    }

    protected override void OnDestroy() => Signals.Unsubscribe<OnSelectStorySignal>(OnSelectStory);

    private void OnSelectStory(OnSelectStorySignal signal)
    {
        _storyName = signal.SelectedStoryName;
        // A series can be restarted only if its part is open and it is available. If the story is
        // not found, the button keeps its last state.
        if (Catalogue.Find(_storyName) is { } story)
            reloadSeries.Interactable = story.DataProvider.OpenPart && story.IsCurrentSeriesAvailable();
    }
}
