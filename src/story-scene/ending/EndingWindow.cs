/*
 * Builds the widgets of the end-of-series window and returns the EndingSeries component that
 * drives them. Build collects the parts that must later be switched, filled or faded through out
 * variables and passes them to the component's required fields. The button actions look up
 * controller.endingSeries only when pressed, because the component is created last, after the
 * widgets that call it.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of the end of a series. What a replay does not earn lies outside the card, to leave no hole.</summary>
internal static class EndingWindow
{
    private const int Stars = 5;
    private const float BlackoutSeconds = 0.9f;

    public static EndingSeries Build(Controller controller)
    {
        var rating = new RateSeries(Icons.Star, Icons.StarEmpty);
        // Built ahead of the window because the card takes its height from the finished column,
        // content.Size.Y plus 1.2.
        var content = Column(
            Title("ui.ending.title"),
            Text(out var series, TextStyle.Small),
            Text("ui.ending.rate", TextStyle.Body),
            Row(0.2f, [.. Enumerable.Range(1, Stars).Select(rate => Star(rating, rate))]).With(rating),
            Space(0.04f),
            PrimaryButton("ui.ending.leave", () => controller.endingSeries.LoadMenu(), icon: Icons.Book));

        var window = Group("End window",
            Blocker(),
            Wallpaper(Art.Loading),
            Shade(View.Size, Theme.Ink.WithAlpha(0.25f), Theme.Ink.WithAlpha(0.7f)),
            Column(Theme.Margin,
                ApplesEarned().Out(out SceneObject apples),
                Card(new Vector2(Theme.WindowWidth, content.Size.Y + 1.2f)).Holding(content),
                AdvertOffer(() => controller.endingSeries.CheckAvailableAdvertising()).Out(out SceneObject offer)).At(0, 1));

        var blackout = Backdrop(Color.Black).Hidden().Fading(seconds: BlackoutSeconds).Out(out Animator fade);

        // The blackout is a sibling of the window, not its child, so it can be active while the
        // window is still hidden.
        return Group("Ending", window.Hidden(), blackout).OnLayer(Layers.Windows).Object.Add(new EndingSeries
        {
            controller = controller,
            blackout = fade,
            background = window,
            rewardButton = offer,
            windowApples = apples,
            rateStars = rating,
            finishedSeries = series,
        });
    }

    /// <summary>
    /// Stars must be made in rising order: each adds itself to rating.stars, and SelectedStar
    /// lights by list index, so a press on star 3 lights indexes 0, 1 and 2.
    /// </summary>
    private static Widget Star(RateSeries rating, int rate)
    {
        var picture = Icon(null, 1.24f).Out(out SpriteRenderer star);
        rating.stars.Add(star);
        return Button($"Star {rate}", picture, () => rating.SelectedStar(rate));
    }

    private static Widget ApplesEarned()
    {
        var note = Pill(new Vector2(7.2f, 1.1f)).Holding(Text(out var text, TextStyle.Strong.OnDark, 6.6f));
        text.Set(() => "ui.ending.apples".LocalizeWith(Controller.ApplesForFirstFinish));
        return Column(0, Icon(Art.ApplesSmall, 3), note);
    }

    private static Widget AdvertOffer(Action onPress)
    {
        // Offsets count from the middle of the button: at a WindowWidth of 8, the icon would lie
        // at 0.8 - 4 = -3.2, which is 0.8 in from the left edge.
        var face = ButtonFace(ButtonStyle.Dark, new Vector2(Theme.WindowWidth, Theme.ButtonHeight)).Holding(
            Icon(Icons.Advert, 0.84f).At(0.8f - Theme.WindowWidth / 2, 0),
            Text(out var text, TextStyle.Strong.OnDark, Theme.WindowWidth - 2).At(0.4f, 0));
        // Read once while the window is built, and the label keeps that value. A missing
        // BalanceConfig gives null here, not an exception.
        var apples = ServicesProvider.Get<IConfigsService>().BalanceConfig?.ApplesForSeriesComplete;
        text.Set(() => "ui.ending.advert".LocalizeWith(apples));
        return Button("Advert for apples", face, onPress);
    }
}
