/*
 * Builds two windows, one to choose between restarting the series or a season, and one with a
 * button for each season. ResetBook and ResetSeason do the work, and the builder fills their
 * public fields with the buttons and windows they control. Only the first window is returned,
 * since ResetBook opens the second through ResetSeason.Show.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the windows that restart a series or a season.</summary>
internal static class RestartWindows
{
    private const float ButtonWidth = 7.4f;

    private static readonly Vector2 SeasonButtonSize = new(2.4f, 2.7f);

    /// <summary>Returns the first of the two, which leads to the other.</summary>
    public static Fader Build(LoadingStory launcher)
    {
        var seasons = new ResetSeason(launcher);
        var book = new ResetBook(launcher, seasons);

        Window("Restart",
            Title("ui.restart.title"),
            Text("ui.restart.description", TextStyle.Body, lines: 5),
            PrimaryButton("ui.restart.series", book.ResetSeries, ButtonWidth).Out(out book.reloadSeries),
            SecondaryButton("ui.restart.season", book.ResetSeason, ButtonWidth)).Closable().Out(out book.uiObject);

        Window("Restart a season",
            Title("ui.restart.season.title"),
            Text("ui.restart.season.description", TextStyle.Body, lines: 3),
            SeasonButtons(seasons)).Closable().Out(out seasons.uiObject);

        // The two components sit on an object of their own, so hiding either window does not
        // switch them off. They are attached once their fields have been filled.
        new Widget("Restarts", Vector2.Zero).With(book).With(seasons);
        return book.uiObject;
    }

    /// <summary>
    /// CentredRow's step has to match the distance between two buttons. If the third season is
    /// hidden, the row moves right by half a step, and the other two stand evenly about the centre.
    /// </summary>
    private static Widget SeasonButtons(ResetSeason seasons) =>
        Row([.. Enumerable.Range(1, ResetSeason.Seasons).Select(season => SeasonButton(seasons, season))])
            .With(new CentredRow(SeasonButtonSize.X + Theme.Gap));

    private static Widget SeasonButton(ResetSeason seasons, int season)
    {
        var face = ButtonFace(ButtonStyle.Dark, SeasonButtonSize).Holding(
            Text("ui.menu.season_num", TextStyle.Small.OnDark, 2).At(0, 0.88f),
            Label(out var number, TextStyle.Title with { FontSize = 96, Color = Theme.Gold }, 2).At(0, 0.1f),
            Text("ui.restart.price", TextStyle.Strong.OnDark, 2).At(0, -0.82f));
        number.Text = $"{season}";
        // Seasons count from 1 and the array from 0, so season 3 goes to index 2.
        return Button($"Season {season}", face, () => seasons.OnSeasonButton(season)).Out(out seasons.seasonButtons[season - 1]);
    }
}
