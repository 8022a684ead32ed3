using Services.Backend;

namespace Components;

/// <summary>Repeats the start-up's promo status after every scene load, for a settings panel that did not exist then.</summary>
public sealed class PromoStatusMediator : Component
{
    private PromoStatus? _currentStatus;

    private static ISignalBus SignalBus => BackendDependencies.SignalBus;

    protected override void OnCreate() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnStart() => SignalBus.Subscribe<PromoStatus>(GetPromoPlayFab);

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void GetPromoPlayFab(PromoStatus status)
    {
        _currentStatus ??= status;
        SignalBus.Unsubscribe<PromoStatus>(GetPromoPlayFab);
    }

    private void OnSceneLoaded(string scene)
    {
        if (_currentStatus is not null)
            SignalBus.Fire(_currentStatus);
    }
}
