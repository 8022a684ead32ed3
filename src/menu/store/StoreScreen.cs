/*
 * Sets up the shop for a scene and shows its window whenever OpenStoreSignal fires. Build creates
 * the purchaser, hands it to the screen, and gives a desktop store the payment sheet as its way to
 * confirm a purchase.
 */
using Quillmere.Platform;
using Services;

namespace Quillmere.MainMenu;

/// <summary>Opens the store in whichever scene asks for it. The window is built when it is first wanted.</summary>
public sealed class StoreScreen(Purchaser purchaser) : Component
{
    private Fader? _window;

    public static void Build(SceneObject canvas)
    {
        var purchaser = new SceneObject(nameof(Purchaser)).Add<Purchaser>();
        new SceneObject(nameof(StoreScreen), canvas).Add(new StoreScreen(purchaser));
        if (Outside.Current.Store is DesktopStore store)
            store.Confirm = product => PaymentSheet.Ask(product, canvas);
    }

    protected override void OnCreate() => ServicesProvider.Get<ISignalBus>().Subscribe<OpenStoreSignal>(Open);

    protected override void OnDestroy() => ServicesProvider.Get<ISignalBus>().Unsubscribe<OpenStoreSignal>(Open);

    private void Open(OpenStoreSignal signal)
    {
        // The first signal builds the window under this component's owner, and later ones show
        // that same window again.
        using (SceneObject.Assemble())
            _window ??= StoreWindow.Build(purchaser, Owner);
        _window.Show();
    }
}
