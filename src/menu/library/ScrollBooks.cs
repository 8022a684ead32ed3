/*
 * Runs the library: it fills the shelf, shows the current story's cover above it and opens the
 * panel of a picked book. Its public fields must be set before it starts; Shelf, FeaturedBook and
 * BookPanel fill many of them. OnCreate parses the stories' texts, then OnStart makes the books
 * and fills the panel for the current story. A press on a book or on the read button ends in
 * SelectedBook, which fills the panel again, shows it and tells the rest of the menu by signal.
 */
using Services;
using Services.Localization;
using Services.Windows;

namespace Quillmere.MainMenu;

/// <summary>The library: the current story's cover, a book for every story, and the panel of the book that is picked.</summary>
public sealed class ScrollBooks : Component
{
    /// <summary>Makes an empty book and puts it on the shelf.</summary>
    public Func<Books> bookExample = null!;
    public ScrollView scroll = null!;
    public Fader windowSelectedBook = null!;
    public LocalizedAddressableSprite coverUpLocalized = null!;
    public LocalizedAddressableSprite nameUpLocalized = null!;
    public LocalizedAddressableSprite coverSelectedLocalized = null!;
    public LocalizedAddressableSprite nameSelectedLocalized = null!;
    public LocalizedAddressableSprite coverLoadingLocalized = null!;
    public LocalizedAddressableSprite nameLoadingLocalized = null!;
    public LocalizedText currentSeriesLocalized = null!;
    public LocalizedText currentSeasonLocalized = null!;
    public LocalizedText descriptionSeasonLocalized = null!;
    public LocalizedText playCaptionLocalized = null!;
    public PressButton restartStoryButton = null!;
    public PressButton wardrobeButton = null!;
    public Sprite? restartActive;
    public Sprite? restartDeactive;
    public Sprite? wardrobeActive;
    public Sprite? wardrobeDeactive;

    /// <summary>
    /// The value lives in LibraryReturn, not in this component. OnStart uses it up, so setting it
    /// opens the panel once.
    /// </summary>
    public static bool autoOpenSelectedBook
    {
        get => LibraryReturn.AutoOpenSelectedBook;
        set => LibraryReturn.AutoOpenSelectedBook = value;
    }

    /// <summary>
    /// A blank name is ignored, but an unknown one throws in Catalogue.Story before anything is
    /// shown. The panel is filled before it appears, and the signal goes out last.
    /// </summary>
    public void SelectedBook(string? storyName)
    {
        if (string.IsNullOrWhiteSpace(storyName))
            return;
        FillPanel(Catalogue.Story(storyName));
        windowSelectedBook.Show();
        ServicesProvider.Get<ISignalBus>().Fire(new OnSelectStorySignal(storyName));
    }

    public void OpenSelectedBook() => SelectedBook(Catalogue.CurrentStory.StoryName);

    public void ChangeUpCover()
    {
        var visual = Catalogue.CurrentStory.VisualConfig;
        coverUpLocalized.Set(visual.CoverUp);
        nameUpLocalized.Set(visual.NameUp);
    }

    /// <summary>
    /// Sets the panel's cover as well as the loading screen's pictures, which depend on the season.
    /// FillPanel calls this, so the loading pictures already match the story before play is
    /// pressed.
    /// </summary>
    public void ChangeLoadingCover(string storyName)
    {
        var story = Catalogue.Story(storyName);
        var season = ShownSeason(story);
        coverSelectedLocalized.Set(story.VisualConfig.CoverSelection);
        coverLoadingLocalized.Set(story.VisualConfig.GetLoadingCoverBySeason(season));
        nameLoadingLocalized.Set(story.VisualConfig.GetNameLoadingBySeason(season));
    }

    public void SetupUI(IStoryModel model)
    {
        var state = model.DataProvider;
        // Only a story at season 1, series 1 that is not being played counts as not started; its
        // restart and wardrobe buttons are disabled and get the lock icon.
        var isStarted = state.InPlaying || state.SeriesNumber > 1 || state.SeasonNumber > 1;
        Switch(restartStoryButton, isStarted, isStarted ? restartActive : restartDeactive);
        Switch(wardrobeButton, isStarted, isStarted ? wardrobeActive : wardrobeDeactive);

        currentSeriesLocalized.Set(() => SeriesText(model));
        currentSeasonLocalized.Set(() => $"{"ui.menu.season_num".Localize()} {ShownSeason(model)}");
        descriptionSeasonLocalized.Set(model.VisualConfig.Description);
        // The order matters: an unavailable series reads "coming soon" even if its part is open,
        // and only a closed part of an available series asks for a page.
        playCaptionLocalized.Set(!model.IsCurrentSeriesAvailable() ? "ui.menu.coming_soon"
            : state.OpenPart ? "ui.menu.continue"
            : "ui.menu.read_for_page");
    }

    protected override void OnCreate()
    {
        // The panel is built active, so that its pictures are fetched ahead of a press and freed with the scene.
        windowSelectedBook.Owner.Active = false;

        // A story's covers, genre and description are named in its own table.
        foreach (var story in Catalogue.Stories)
            Catalogue.ParseTextsCmd(story).Execute();
    }

    protected override void OnStart()
    {
        foreach (var story in Catalogue.Stories)
            bookExample().Show(story, this);
        // The catalogue must hold at least one story, because CurrentStory falls back on the first
        // and throws if there is none.
        ChangeUpCover();
        FillPanel(Catalogue.CurrentStory);
        scroll.NormalizedPosition = Vector2.Zero;
        if (!autoOpenSelectedBook)
            return;
        // Cleared before the panel opens, so that the next start shows the plain menu.
        autoOpenSelectedBook = false;
        OpenSelectedBook();
    }

    // A story that has been read to its end stands at the start of a season that is not written yet.
    private static int ShownSeason(IStoryModel story) => Math.Clamp(story.DataProvider.SeasonNumber, 1, story.SeasonsCount);

    private static string SeriesText(IStoryModel story)
    {
        var (state, season) = (story.DataProvider, ShownSeason(story));
        var count = story.GetSeriesCount(season);
        // A player saved at season 4, series 1 of a story with three seasons is shown season 3. As
        // 3 is below 4, that season counts as finished, and with 10 series the text gives 10 of
        // 10. Otherwise the saved series is shown, capped at the count.
        var series = season < state.SeasonNumber ? count : Math.Min(state.SeriesNumber, count);
        return $"{"ui.menu.series_num.part1".Localize()} {series} {"ui.menu.series_num.part2".Localize()} {count}";
    }

    /// <summary>
    /// The button needs a SpriteRenderer somewhere beneath it, or First throws.
    /// </summary>
    private static void Switch(PressButton button, bool on, Sprite? sprite) =>
        (button.Enabled, button.Owner.GetInTree<SpriteRenderer>().First().Sprite) = (on, sprite);

    /// <summary>
    /// Neither shows the panel nor fires the signal, so OnStart can use it to prepare the current
    /// story unseen.
    /// </summary>
    private void FillPanel(IStoryModel story)
    {
        ChangeLoadingCover(story.StoryName);
        nameSelectedLocalized.Set(story.VisualConfig.NameSelection);
        SetupUI(story);
    }
}
