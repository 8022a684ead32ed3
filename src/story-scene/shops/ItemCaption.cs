/*
 * Makes and fills a two-line caption: Build lays out the name and the effect beneath it, and Show
 * sets both from an item's key and its change string.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>Names the item on show, and says which characteristic or relation it changes.</summary>
public sealed class ItemCaption(LocalizedStoryText nameElementLocalized, LocalizedStoryText effect)
{
    private const float Width = ShowcaseView.CaptionWidth;
    private const float NameRise = 0.28f;

    public static Widget Build(out ItemCaption caption)
    {
        var widget = Group("Caption",
            StoryText(out var name, TextStyle.Strong with { FontSize = 50 }, Width).Named(ShowcaseView.ItemName),
            StoryText(out var effect, TextStyle.Body with { FontSize = 38, Color = Theme.DeepTeal }, Width).At(0, -0.32f));
        caption = new ItemCaption(name, effect);
        return widget;
    }

    public void Show(string itemKey, string change, IStoryDataProvider story)
    {
        var (stat, amount) = Specifications.ReadChange(change) ?? ("", 0);
        // A hidden relation gets no icon, which also blanks the effect, so the change is not given
        // away.
        var icon = story.HasCharacteristics(stat) ? "star"
            : story.HasRelations(stat) && !story.IsRelationsHidden(stat) ? "heart"
            : null;
        nameElementLocalized.Set(itemKey);
        // Without an effect the name sits in the middle; with one it rises 0.28 to make room.
        nameElementLocalized.Owner.LocalPosition = new Vector2(0, icon is null ? 0 : NameRise);
        // The format spells out the sign: 5 gives +5, -2 gives -2 and 0 gives 0.
        effect.Set(() => icon is null ? "" : $"<sprite name={icon}> {stat.Localize()} {amount:+0;-0;0}");
    }
}
