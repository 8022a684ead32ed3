/*
 * Show builds the advert window and attaches this component, which reads the advert's remaining
 * time each frame. It shrinks the ring, rewrites the number and, at zero, swaps the countdown for
 * the continue button. That button and the window's own close both lead to the same Close, which
 * hides the window and closes the advert.
 */
using Quillmere.Platform;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>The house advert: a picture with a countdown, which gives way to a button when it has run out.</summary>
public sealed class AdvertCard(HouseAdvert advert, Arc ring, TextLabel seconds, SceneObject countdown, Fader button) : Component
{
    private int _shownSeconds;

    public static void Show(HouseAdvert advert, SceneObject parent)
    {
        using var assembly = SceneObject.Assemble();
        // Assigned only when the window is complete, but Close is handed to the buttons before
        // that and needs the variable to capture.
        Fader fader = null!;
        var ring = new Arc { Radius = Theme.ButtonHeight / 2, Thickness = 0.12f, Color = Theme.DeepTeal };
        var dial = Plate(new Vector2(Theme.ButtonHeight), Theme.Vellum, Theme.ButtonHeight)
            .Holding(Group("Ring", Label(out var seconds, TextStyle.Strong, 1)).With(ring));
        var countdown = advert.IsRewarded ? Row(dial, Text("ui.advert.stay", TextStyle.Small.Left, 4.4f, lines: 2)) : dial;
        var button = PrimaryButton("ui.advert.continue", Close).Hidden().Fading();

        var window = Window("Advert",
                Text("ui.advert.label", TextStyle.Small),
                Picture(Art.Advert, new Vector2(ContentWidth, 8.37f)).Out(out SpriteRenderer picture),
                Text("ui.advert.headline", TextStyle.Title),
                Text("ui.advert.text", TextStyle.Body, lines: 2),
                Group("Footer", countdown, button))
            .Closable(Close);
        picture.CornerRadius = 0.28f;
        fader = window.With(new AdvertCard(advert, ring, seconds, countdown, button.Object.Get<Fader>()!))
            .OnLayer(Layers.Outside).ShowOnce(parent);

        void Close()
        {
            fader.Hide();
            advert.Close();
        }
    }

    protected override void OnFrame()
    {
        // The arc is in proportion to the time left: half the time gives 180 degrees.
        ring.SweepDegrees = 360 * advert.SecondsLeft / HouseAdvert.Seconds;
        // Rounded up, so 4.2 seconds reads 5 and 0 appears only when the time has run out.
        var whole = (int)MathF.Ceiling(advert.SecondsLeft);
        // Goes on only when the whole number changes, which also keeps the swap to the button from
        // repeating every frame at zero.
        if (whole == _shownSeconds)
            return;

        seconds.Text = $"{_shownSeconds = whole}";
        if (whole > 0)
            return;
        countdown.Active = false;
        button.Show();
    }
}
