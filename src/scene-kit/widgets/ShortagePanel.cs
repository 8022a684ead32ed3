using Services;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.SceneKit;

/// <summary>Asks for the store, which lives under the root canvas and so opens in either scene.</summary>
public sealed record OpenStoreSignal;

/// <summary>The windows that say the player cannot pay, and lead to the store.</summary>
public static class ShortagePanel
{
    public static Fader ForApples() => Build("Not enough apples", Art.ApplesSmall, "ui.shortage.apples");

    public static Fader ForPages() => Build("Not enough pages", Art.PagesSmall, "ui.shortage.pages");

    private static Fader Build(string name, Sprite? picture, string keys)
    {
        Fader window = null!;
        Window(name,
            Title($"{keys}.title"),
            Icon(picture, 3),
            Text($"{keys}.description", TextStyle.Body, lines: 3),
            PrimaryButton("ui.shortage.to_store", () =>
            {
                window.Hide();
                ServicesProvider.Get<ISignalBus>().Fire(new OpenStoreSignal());
            })).Closable().Out(out window);
        return window;
    }
}
