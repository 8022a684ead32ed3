/*
 * Builds the bar at the bottom of the menu when it is constructed, and keeps a handle to each of
 * its four buttons. Entry makes a button from an icon and a caption and returns its Item, through
 * which the owner of the Dock reaches the button and the plate under its icon. The bar's height
 * comes from HomeLayout, which starts the shelf where the dock ends.
 */
using Services.Windows;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.MainMenu;

/// <summary>The row of buttons along the bottom of the menu.</summary>
internal sealed class Dock
{
    /// <summary>The width of the round plate under each icon.</summary>
    public const float MedallionSize = 1.3f;

    private const float ButtonWidth = 2.6f;

    public Dock()
    {
        var size = new Vector2(View.Width, HomeLayout.DockHeight);
        // At the design width the gap is 0; a view 3 units wider gets gaps of 0.5.
        var buttons = Row((View.Width - Camera.DesignView.X) / 6,
            Entry("Free apples", "ui.menu.free_apples", Icon(Icons.Gift, 0.9f), out var freeApples),
            Entry("Achievements", "ui.menu.achievements", Icon(Icons.Trophy, 0.9f), out var achievements),
            Entry("Store", "ui.menu.store", Icon(Icons.Store, 0.9f), out var store),
            Entry("Settings", "ui.menu.settings", Icon(Icons.Settings, 0.76f, Theme.Gold), out var settings));
        (FreeApples, Achievements, Store, Settings) = (freeApples, achievements, store, settings);

        Shade(size, Color.FromHex(0x2A2043), Theme.Ink).Named("Dock").At(0, View.Bottom + size.Y / 2)
            .Holding(Plate(size with { Y = 0.03f }, Theme.Gold.WithAlpha(0.7f), 0).At(0, size.Y / 2), buttons);
    }

    public Item FreeApples { get; }

    public Item Achievements { get; }

    public Item Store { get; }

    public Item Settings { get; }

    private static Widget Entry(string name, string key, Widget icon, out Item item)
    {
        var medallion = ButtonFace(ButtonStyle.Dark, new Vector2(MedallionSize)).Out(out Panel plate).Holding(icon);
        plate.CornerRadius = MedallionSize;
        var caption = Text(key, TextStyle.Small.OnDark with { FontSize = Theme.SmallestText }, ButtonWidth);
        // The button is built without an action, so what a press does has to be attached through
        // Item.Button.
        var button = Button(name, Column(0.06f, medallion, caption), null).Out(out PressButton press);
        item = new Item(press, medallion);
        return button;
    }

    /// <param name="Medallion">Centred on the icon: the place for a badge or a timer's ring.</param>
    public sealed record Item(PressButton Button, SceneObject Medallion);
}
