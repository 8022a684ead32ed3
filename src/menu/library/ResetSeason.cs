using Services;
using Services.Windows;

namespace Quillmere.MainMenu;

/// <summary>Takes a story back to the start of a season, for a page.</summary>
public sealed class ResetSeason(LoadingStory loadingStory) : Component
{
    public const int Seasons = 3;

    public readonly PressButton[] seasonButtons = new PressButton[Seasons];
    public Fader uiObject = null!;

    private IStoryModel _storyModel = null!;

    public void Show(string storyName)
    {
        if (Catalogue.Find(storyName) is not { } story)
            return;

        _storyModel = story;
        uiObject.Show();
        for (var season = 1; season <= Seasons; season++)
        {
            seasonButtons[season - 1].Owner.Active = story.IsSeasonExist(season);
            seasonButtons[season - 1].Interactable = story.IsSeasonAvailable(season) && IsUnderSeason(season);
        }
    }

    public void OnSeasonButton(int seasonNumber)
    {
        uiObject.Hide();
        loadingStory.Restart(_storyModel, state => state.LoadSeasonStart(seasonNumber));
    }

    /// <summary>A later season can be restarted once the player has reached it and has begun the season they are in.</summary>
    private bool IsUnderSeason(int season)
    {
        var saved = ServicesProvider.Get<ISaveService>().GetStoryData(_storyModel.StoryName);
        if (saved.seasonNumber < season)
            return false;

        var available = Enumerable.Range(1, _storyModel.GetSeriesCount(saved.seasonNumber))
            .Count(series => _storyModel.GetSeriesConfig(saved.seasonNumber, series).IsAvailable);
        return season == 1 || available < saved.seriesNumber || saved.seriesNumber != 1 || saved.inPlaying;
    }
}
