/*
 * Lays out the achievements window, its rows and the badge, and leaves their behaviour to the
 * components it attaches. Build passes the Item method to WindowAchievements as a factory, which
 * calls it for each model and then calls Setup on the result. Item therefore only creates the
 * widgets of a row and stores them in the component's fields through out values; the texts that
 * change are filled in later.
 */
using Quillmere.MainMenu;
using static Quillmere.SceneKit.Widgets;

namespace UI.Achievements;

/// <summary>Builds the achievements window and its badge.</summary>
public static class AchievementsScreen
{
    private const float TextWidth = 4.7f;
    private const float TextCentre = -1.35f;
    private const float RewardCentre = 2.58f;

    private static readonly Vector2 ItemSize = new(ContentWidth, 3);

    public static Fader Build()
    {
        // The list ends in the middle of a row, which shows that it scrolls, and the window stays clear of the counters.
        var rowStep = ItemSize.Y + 0.24f;
        // Whole rows that fit beside the 8 units kept free, plus 0.6 of a row. In a view 20 units
        // high, 12 / 3.24 is 3.7, so 3.6 rows show and the list is about 11.66 units high.
        var rows = MathF.Floor((View.Height - 8) / rowStep) + 0.6f;
        Window("Achievements window",
                Title("ui.achievements.title"),
                ScrollGrid(new Vector2(ContentWidth, rows * rowStep), ItemSize, out var grid).Out(out ScrollView scroll))
            .Closable()
            .With(new ResetScroll(scroll))
            .With(new WindowAchievements(grid.Owner, Item))
            .Out(out Fader window);
        return window;
    }

    public static Widget Badge() => Icon(Icons.Badge, 0.6f).Named("Achievements badge").With(new AchievementsBubble());

    private static WindowAchievementItem Item(IAchievementModel model)
    {
        using var assembly = SceneObject.Assemble();
        var item = new WindowAchievementItem
        {
            backDefault = Theme.Vellum,
            backReady = Color.Lerp(Theme.Parchment, Theme.Gold, 0.55f),
            starDefault = Icons.StarEmpty,
            starReady = Icons.Star,
        };
        // One star for each level, made from this model's LevelMax; the row keeps their renderers
        // in a list, and UpdateStars takes the index in it as the level.
        var stars = Row(0.04f, [.. Enumerable.Range(0, model.LevelMax).Select(_ => Icon(Icons.StarEmpty, 0.52f))]);
        item.stars = [.. stars.Object.GetInTree<SpriteRenderer>()];

        // The star row is placed by its centre, so its x is shifted to line up its left edge with
        // the texts. A row 2 wide gets -1.35 + (2 - 4.7) / 2 = -2.7, which puts its left edge at
        // -3.7, the same as the text column's.
        Plate(ItemSize, Theme.Vellum).Out(out item.backImage).With(item).Holding(
            Text(model.Title, TextStyle.Strong.Left with { FontSize = 40 }, TextWidth).At(TextCentre, 1.02f),
            Text(out item.titleTextLocalized, TextStyle.Body.Left with { FontSize = 34 }, TextWidth, lines: 2)
                .At(TextCentre, 0.28f),
            stars.At(TextCentre + (stars.Size.X - TextWidth) / 2, -0.54f),
            Bar(out item.progressBar, new Vector2(TextWidth, 0.22f), Theme.Plum.WithAlpha(0.18f), Theme.Teal)
                .At(TextCentre, -1.08f),
            Group("Counting",
                Progress(out item.progressText),
                Reward(out item.rewardCountText).At(RewardCentre, 0)).Out(out item.rewardContainerDefault),
            Group("Ready",
                Progress(out item.progressTextReady),
                Reward(out item.rewardCountTextActive).At(RewardCentre, 0.68f),
                PrimaryButton("ui.achievements.collect", null, 2.4f).At(RewardCentre, -0.5f).Out(out item.collectButton))
                .Out(out item.rewardContainerReady),
            Column(0.04f, Icon(Icons.Trophy, 1.3f), Text("ui.achievements.complete", TextStyle.Small, 2.5f))
                .Named("Complete").At(RewardCentre, 0).Out(out item.rewardContainerComplete));
        return item;
    }

    /// <summary>
    /// Half the label's width of 2.2 is taken off, so that its right edge meets the column's: -1.35
    /// + 2.35 = 1.
    /// </summary>
    private static Widget Progress(out TextLabel label) =>
        Label(out label, TextStyle.Small.Right with { Color = Theme.Plum }, 2.2f).At(TextCentre + TextWidth / 2 - 1.1f, -0.56f);

    private static Widget Reward(out TextLabel label) =>
        Row(0.08f, Label(out label, TextStyle.Strong.Right, 1.15f), Icon(Icons.Apple, 0.72f));
}
