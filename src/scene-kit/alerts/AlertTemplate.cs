/*
 * Builds the alert window on the alerts layer and hands its texts and buttons to a WindowAlert,
 * whose Dismiss hides the window through its fader.
 */
using Services.Localization;
using Services.Windows;
using Services.Windows.Types;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>The look of every alert.</summary>
public static class AlertTemplate
{
    public static SceneObject Build(SceneObject parent)
    {
        var window = Window("Alert",
                Title(out var title),
                Text(out var message, TextStyle.Body, lines: 4),
                PrimaryButton("ui.ok.caps", onPress: null).Out(out PressButton ok).Out(out LocalizedText caption))
            .Closable(onClose: () => { });
        // The button is found by its node name, so First throws if no node is called "Close".
        var close = window.Object.Tree().First(node => node.Name == "Close").Get<PressButton>()!;

        var fader = window.OnLayer(Layers.Alerts).ShowOnce(parent);
        return window.With(new WindowAlert(title, message, caption, ok, close) { Dismiss = fader.Hide });
    }
}
