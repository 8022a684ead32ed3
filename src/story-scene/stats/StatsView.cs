/*
 * Builds two separate pieces of the stats interface. Build makes a pill with an icon, a name and
 * an amount, and hands these and their animator to the Specifications component that it returns.
 * BuildWindow stacks the lists made by Rows and returns the window's Fader. Icons start without a
 * picture, and the components hold the references for filling them.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of a change's pop-up, and of the window that lists every stat.</summary>
internal static class StatsView
{
    /// <summary>
    /// Sets both the end of the opacity track and TimeShowSpecification, so the two stay equal.
    /// Below 0.55 the track's third key would come before its second, at 0.25.
    /// </summary>
    private const float PopUpSeconds = 1.8f;
    private const float FadeOutSeconds = 0.2f;
    private const int MostRowsInView = 5;

    private static readonly Vector2 RowSize = new(ContentWidth, 1.04f);

    public static Specifications Build(Controller controller)
    {
        var popUp = Pill(new Vector2(6.6f, 1.24f)).Named("Pop-up").Holding(
            Icon(null, 0.88f).At(-2.58f, 0).Out(out SpriteRenderer icon),
            StoryText(out var name, TextStyle.Strong.OnDark, 4),
            Label(out var amount, TextStyle.Title with { Color = Theme.Gold, FontSize = 54 }, 1.2f).At(2.54f, 0));
        SceneObject target = popUp;
        // Hiding takes the lower of the present opacity and the falling level: a pop-up caught at
        // 0.4 while fading in holds 0.4 until the level drops below it, instead of flashing to
        // full.
        var animator = new Animator { EntryState = Specifications.RestingState }
            .State(Specifications.RestingState, Track.Fade(popUp, 0, 0, 0))
            .State(Fader.ShowState, next: Specifications.RestingState,
                new Track(level => target.Opacity = level, (0, 0), (0.25f, 1), (PopUpSeconds - 0.3f, 1), (PopUpSeconds, 0)),
                Track.Move(popUp, new Vector2(0, -0.4f), Vector2.Zero, 0.4f))
            .State(Fader.HideState, next: Specifications.RestingState,
                new Track(level => target.Opacity = MathF.Min(target.Opacity, level), (0, 1), (FadeOutSeconds, 0)));

        var root = Group("Stats", popUp).OnLayer(Layers.Windows, ToastView.OverWindows).With(animator);
        return root.Object.Add(new Specifications
        {
            controller = controller,
            CountReward = amount,
            NameRewardLocalized = name,
            IconReward = new BorrowedPicture(icon),
            rewardAnim = animator,
            addCharacteristicsClip = Sounds.Stat,
            TimeShowSpecification = PopUpSeconds,
            popUpPlace = (new Vector2(0, View.Top - 4.3f), new Vector2(0, View.Bottom + 7.4f)),
        });
    }

    /// <summary>A window just tall enough for that many rows, the characteristics first.</summary>
    public static Fader BuildWindow(int characteristics, int relations, Action onClose)
    {
        Window("Stats window",
            Title("ui.stats.title"),
            Rows(characteristics, withIcons: true),
            Row(0.16f, Icon(Icons.Heart, 0.56f), Text("ui.stats.relations", TextStyle.Strong, 2.9f)),
            relations > 0 ? Rows(relations, withIcons: false) : Text("ui.stats.no_relations", TextStyle.Small, lines: 2))
            .Closable(onClose).Out(out Fader window);
        return window;
    }

    private static Widget Rows(int count, bool withIcons)
    {
        const float Spacing = 0.16f;
        // Three rows give 3 * 1.2 - 0.16 = 3.44, without a gap after the last. From six rows up
        // the height stays at 5.5 * 1.2 - 0.16 = 6.44, which leaves part of the sixth in view. For
        // no rows, Max turns -0.16 into 0.
        var height = MathF.Max(0, MathF.Min(count, MostRowsInView + 0.5f) * (RowSize.Y + Spacing) - Spacing);
        var list = ScrollGrid(RowSize with { Y = height }, RowSize, out var grid);
        grid.Spacing = new Vector2(Spacing);
        for (var i = 0; i < count; i++)
        {
            // Shifts the name to clear the icon.
            var indent = withIcons ? 0.9f : 0;
            Plate(RowSize, Theme.Vellum).Holding(
                    Icon(null, 0.8f).At(0.66f - RowSize.X / 2, 0).Out(out SpriteRenderer icon),
                    StoryText(out var name, TextStyle.Body.Left, 5.2f).At(indent + 3 - RowSize.X / 2, 0),
                    Label(out var value, TextStyle.Strong.Right, 1.2f).At(RowSize.X / 2 - 1, 0))
                .With(new SpecificationField(name, value, new BorrowedPicture(icon)))
                .Under(grid.Owner);
        }

        grid.Arrange();
        return list;
    }
}
