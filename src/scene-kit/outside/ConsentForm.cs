/*
 * Shows a window with two buttons, each of which hides it and then passes its answer to the
 * callback: true for accept, false for decline. No close handler is attached, so the window asks
 * for one of the two.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>Asks whether statistics may be kept.</summary>
public static class ConsentForm
{
    public static void Show(Action<bool> onAnswer, SceneObject parent)
    {
        using var assembly = SceneObject.Assemble();
        Fader fader = null!;
        fader = Window("Consent",
                Title("ui.consent.title"),
                Text("ui.consent.text", TextStyle.Body, lines: 4),
                PrimaryButton("ui.consent.accept", () => Answer(true)),
                SecondaryButton("ui.consent.decline", () => Answer(false)))
            .OnLayer(Layers.Outside).ShowOnce(parent);

        void Answer(bool agrees)
        {
            fader.Hide();
            onAnswer(agrees);
        }
    }
}
