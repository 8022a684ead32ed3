/*
 * Builds the panel of the picked book and stores the parts that change with the story in the
 * fields of ScrollBooks. The panel itself holds no story: ScrollBooks fills those fields later,
 * then shows the panel through windowSelectedBook. Play and restart run the actions passed in,
 * while the wardrobe button gets none here and is only handed over as library.wardrobeButton.
 */
using Services.Windows;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>Builds the screen of the book that was picked: its cover, where the player stands, and what they can do.</summary>
internal static class BookPanel
{
    private const float Width = 9.84f;
    private const float Inside = Width - 1.1f;

    /// <summary>
    /// Must run before ScrollBooks.OnCreate, which already uses windowSelectedBook.
    /// </summary>
    public static Widget Build(ScrollBooks library, Action onPlay, Action onRestart)
    {
        (library.restartActive, library.restartDeactive) = (Icons.Restart, Icons.Lock);
        (library.wardrobeActive, library.wardrobeDeactive) = (Icons.Hanger, Icons.Lock);

        // The content comes first because the card takes its height from it, and the cover's
        // height depends on the card in turn.
        var content = Column(0.26f,
            Row(0.24f,
                Text(out library.currentSeasonLocalized, TextStyle.Strong.Right, 2.9f),
                Icon(Icons.Sparkle, 0.4f, Theme.Gold),
                Text(out library.currentSeriesLocalized, TextStyle.Strong.Left, 4)),
            Text(out library.descriptionSeasonLocalized, TextStyle.Body with { FontSize = 38 }, Inside, lines: 4),
            Row(0.1f,
                SideButton("Restart", "ui.menu.restart", Icons.Restart, onRestart, out library.restartStoryButton),
                PlayButton(library, onPlay),
                SideButton("Wardrobe", "ui.menu.wardrobe", Icons.Hanger, null, out library.wardrobeButton)));

        var card = Card(new Vector2(Width, content.Size.Y + 0.8f)).Holding(content);
        card.At(0, View.Bottom + Theme.Margin + card.Size.Y / 2 + (View.Height - Camera.DesignView.Y) / 4);

        // Filling a tall screen would crop the cover's sides away, so it ends behind the card.
        var cover = View.Size with { Y = MathF.Max(Camera.DesignView.Y, View.Height - card.Size.Y) };
        // The cover hangs from the view's top edge. At the design height it fills the view, so
        // this equals View.Bottom; on a taller view it may end higher up, behind the card.
        var coverBottom = View.Top - cover.Y;

        var panel = Group("Book panel",
            Backdrop(Theme.Ink),
            LocalizedPicture(out library.coverSelectedLocalized, cover, SpriteFit.Cover).At(0, coverBottom + cover.Y / 2),
            Shade(cover with { Y = 2 }, Theme.Ink.WithAlpha(0), Theme.Ink).At(0, coverBottom + 0.98f),
            LocalizedPicture(out library.nameSelectedLocalized, new Vector2(7.6f, 3)).At(0, View.Top - 3.2f),
            card).OnLayer(Layers.Default, HomeLayout.BookPanelOrder);
        return (panel with { Size = card.Size }).Fading(card).Closable().Out(out library.windowSelectedBook);
    }

    /// <summary>
    /// The caption is left empty here, since ScrollBooks.SetupUI picks it by the state of the
    /// story.
    /// </summary>
    private static Widget PlayButton(ScrollBooks library, Action onPlay) => Button("Play",
        ButtonFace(ButtonStyle.Primary, new Vector2(4.7f, Theme.ButtonHeight))
            .Holding(Text(out library.playCaptionLocalized, TextStyle.Strong.OnDark, 4.2f)),
        onPlay).At(0, 0.24f);

    private static Widget SideButton(string name, string key, Sprite? glyph, Action? onPress, out PressButton button)
    {
        // ScrollBooks.Switch swaps the sprite of the first SpriteRenderer it finds under the
        // button, so no other one may come before this icon.
        var face = Column(0.06f,
            ButtonFace(ButtonStyle.Secondary, new Vector2(Theme.ButtonHeight)).Holding(Icon(glyph, 0.68f, Theme.Plum)),
            Text(key, TextStyle.Small with { FontSize = Theme.SmallestText, Color = Theme.Plum }, 2));
        return Button(name, face, onPress).Out(out button);
    }
}
