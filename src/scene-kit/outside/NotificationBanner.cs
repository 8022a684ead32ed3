/*
 * Builds a card from the notification's icon, title and text, and places it at the top of the
 * view. One fader serves both ways out: a tap anywhere on the card, or a timer of six seconds.
 */
using Quillmere.Platform;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>A notification at the top of the screen. It goes when it is tapped, or by itself.</summary>
public static class NotificationBanner
{
    private const float Seconds = 6;
    private const float TextWidth = 7.4f;

    public static void Show(Notification notification, SceneObject parent)
    {
        using var assembly = SceneObject.Assemble();
        // A null or empty icon name, a missing lookup or a failed one gives null, and the bell is
        // drawn instead.
        var icon = notification.SmallIcon is { Length: > 0 } name ? RichText.InlineSprites?.Invoke(name) : null;
        var size = new Vector2(Camera.DesignView.X - 2 * Theme.Margin, 2.3f);
        var banner = Card(size).Named("Notification").Holding(Row(
            Plate(new Vector2(1.4f), Theme.Plum).Holding(Icon(icon ?? Icons.Bell, 0.96f)),
            Column(0.04f,
                Label(out var title, TextStyle.Strong.Left, TextWidth),
                Label(out var text, TextStyle.Small.Left, TextWidth, lines: 2))));

        // A push message is somebody else's text.
        (title.Text, text.Text) = (RichText.Escape(notification.Title), RichText.Escape(notification.Text));

        // The position is the card's centre, hence half its height below the margin. The highest
        // order puts it over whatever else is on the layer.
        var fader = banner.At(0, View.Top - Theme.Margin - size.Y / 2).OnLayer(Layers.Outside, int.MaxValue)
            .Fading(banner).ShowOnce(parent);
        banner.With(new Collider(size)).With(new ClickArea(fader.Hide));
        fader.After(Seconds, fader.Hide);
    }
}
