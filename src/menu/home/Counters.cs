/*
 * Lays out the strip along the top of the menu, with apples on the left, pages on the right and an
 * empty slot that the caller receives as pageTimer. One builder makes both counters and hands back
 * their labels, which Build passes to the CountApplesPages component on the group. A counter's
 * plus button only fires OpenStoreSignal.
 */
using Services;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the apple and page counters along the top of the menu.</summary>
internal static class Counters
{
    private const float Height = 0.96f;

    /// <param name="pageTimer">An empty place beside the pages, with room for 2.7 x 0.96 units.</param>
    public static Widget Build(out SceneObject pageTimer)
    {
        var (left, right) = (View.Left + Theme.Margin, View.Right - Theme.Margin);
        // Offsets run to an item's centre. The pages pill, 3.1 wide, spans right - 3.1 to right,
        // and the timer's 2.7 ends at right - 3.25, so a gap of 0.15 remains.
        return Group("Counters",
                Counter("Apples", Icons.Apple, 3.5f, out var apples).At(left + 1.75f, 0),
                new Widget("Page timer", new Vector2(2.7f, Height)).At(right - 4.6f, 0).Out(out pageTimer),
                Counter("Pages", Icons.Page, 3.1f, out var pages).At(right - 1.55f, 0))
            .At(0, View.Top - 0.86f)
            .OnLayer(Layers.Default, HomeLayout.CountersOrder)
            .With(new CountApplesPages { apples = [apples], pages = [pages] });
    }

    private static Widget Counter(string name, Sprite? icon, float width, out TextLabel count)
    {
        var plus = new OpenShopWithPlus { toPress = () => ServicesProvider.Get<ISignalBus>().Fire(new OpenStoreSignal()) };
        return Pill(new Vector2(width, Height)).Named(name).Holding(
            Icon(icon, 0.74f).At(0.56f - width / 2, 0),
            Label(out count, TextStyle.Strong.OnDark, width - 1.9f),
            IconButton($"More {name.ToLowerInvariant()}", Icons.Plus, plus.Press, ButtonStyle.Gold, size: 0.76f)
                .At(width / 2 - Height / 2, 0).With(plus));
    }
}
