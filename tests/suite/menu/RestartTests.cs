/*
 * Checks the two windows that restart a series or a season: their price, what they wipe, which
 * buttons they enable and how their labels are sized. The constructor enters the menu with two
 * pages; a test then places the player with StandAt, opens the windows through OpenRestarts and
 * presses on from there. StandAt comes first because it also makes the season snapshots that a
 * restart goes back to.
 */
using Quillmere.MainMenu;
using Quillmere.SceneKit;
using Services.Localization;

namespace Quillmere.Tests;

public sealed class RestartTests : MenuTest
{
    public RestartTests() => EnterMenuWithTwoPages();

    /// <summary>
    /// The player stands at season 2, series 2 in each row; the presses decide where the restart
    /// leads. Restarting the series stays there, while the season window leads to series 1 of the
    /// chosen season.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "season2_en", "ui.restart.series")]
    [InlineData(2, 1, "season2_en", "ui.restart.season", "Season 2")]
    [InlineData(1, 1, "season1_en", "ui.restart.season", "Season 1")]
    public void Restart_costs_one_page_and_forgets_what_happened_since(
        int season, int series, string wallpaper, params string[] presses)
    {
        StandAt(2, 2, underWay: true);
        State.SetCharacteristics("Courage", 7);
        State.ShowedAds = true;
        // Listening starts before the restart, so the comparison below also shows that just one
        // series was started.
        var started = Game.Listen<SeriesStartSignal>();

        OpenRestarts();
        Array.ForEach(presses, Game.Tap);
        Game.WaitFor("A short advert");
        Assert.Contains(wallpaper, Game.Sprites);
        Game.ReachStory();

        Assert.Equal([new SeriesStartSignal(TestStory.Name, season, series)], started);
        // Two pages less the price of one leave 1, and the 7 points of Courage gained after the
        // snapshot are back to 0.
        Assert.Equal((1, 0), (Game.Pages, State.GetCharacteristics("Courage")));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData("ui.restart.series")]
    [InlineData("ui.restart.season", "Season 1")]
    public void Restart_without_a_page_changes_nothing(params string[] presses)
    {
        StandAt(2, 2, underWay: true);
        State.SetCharacteristics("Courage", 7);
        Game.Pages = 0;

        OpenRestarts();
        Array.ForEach(presses, Game.Tap);
        Game.Wait(3);

        Assert.Contains("Not enough pages", Game.Texts);
        // The season and the points are compared because a refused restart must stop before it
        // resets anything.
        Assert.Equal((SceneNames.Menu, 2, 7), (Game.Scene, State.SeasonNumber, State.GetCharacteristics("Courage")));
    }

    /// <summary>
    /// Season 1 can be restarted in every row. Season 2 needs its first series under way or a later
    /// place, and this series must itself be under way. Series 3 of season 2 is not out, so it
    /// stays closed even when marked as under way.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, true, false)]
    [InlineData(2, 1, false, false, false)]
    [InlineData(2, 1, true, true, true)]
    [InlineData(2, 3, false, false, true)]
    [InlineData(2, 3, true, false, true)]
    public void Only_what_has_been_begun_can_be_restarted(int season, int series, bool underWay, bool thisSeries, bool seasonTwo)
    {
        StandAt(season, series, underWay);

        OpenRestarts();
        Assert.Equal(thisSeries, Game.Find<ResetBook>().reloadSeries.Interactable);
        Game.Tap("ui.restart.season");

        var shown = Game.Find<ResetSeason>().seasonButtons.Where(button => button.Owner.Active);
        Assert.Equal([true, seasonTwo], shown.Select(button => button.Interactable));
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Russian)]
    public void Both_restart_windows_are_set_at_the_interfaces_size_in_either_language(Languages language)
    {
        StandAt(2, 2, underWay: true);
        LanguagePrefs.Language = language;

        OpenRestarts();
        // Copied into a list now, because the labels on screen change when the season window
        // opens.
        var restart = Game.Labels.ToList();
        Game.Tap("ui.restart.season");
        Game.Wait(Theme.FadeSeconds);

        // The text stands on both sides of the comparison so that a failure names the label whose
        // size was shrunk.
        Assert.All(restart.Concat(Game.Labels), label => Assert.Equal((label.Text, label.FontSize), (label.Text, label.SetFontSize)));
    }

    private void OpenRestarts()
    {
        Game.OpenBook();
        Game.Tap("Restart");
        Game.Wait(Theme.FadeSeconds);
    }
}
