/*
 * Constructing one installs it as the stories' content service and keeps the former one to forward
 * to. Both promise-returning instantiation calls pass through Hold, where matching keys wait on
 * one shared gate, while other calls go straight on. Deliver opens that gate for all of them.
 */
using Services.Stories;

namespace Quillmere.Driver;

/// <summary>Sits between a story and the content service, and holds the objects of some keys back until it is told.</summary>
public sealed class HeldContent : IAddressableService
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the service before it is
    /// replaced.
    /// </summary>
    private readonly IAddressableService _real = StoriesDependencies.AddressableService;
    private readonly Promise<bool> _gate = new();
    private readonly string _keyPart;

    public HeldContent(string keyPart) => (_keyPart, StoriesDependencies.AddressableService) = (keyPart, this);

    public void Deliver() => _gate.Resolve(true);

    public Promise<SceneObject> Instantiate(AddressableKey? key, SceneObject? parent) =>
        Hold(key, () => _real.Instantiate(key, parent));

    public Promise<SceneObject> LoadAndInstantiateAsset(AddressableKey? key, SceneObject? parent) =>
        Hold(key, () => _real.LoadAndInstantiateAsset(key, parent));

    public SceneObject? InstantiateAsset(AddressableKey? key, SceneObject? parent) => _real.InstantiateAsset(key, parent);

    public Promise<T> LoadAsset<T>(AddressableKey? key) where T : class => _real.LoadAsset<T>(key);

    public void Release<T>(T obj) where T : class => _real.Release(obj);

    public bool ReleaseInstance(SceneObject instance) => _real.ReleaseInstance(instance);

    public bool IsAssetExists<T>(AddressableKey? key) => _real.IsAssetExists<T>(key);

    /// <summary>
    /// A held key delays the real call itself, not just its result. A null key is matched as empty
    /// text.
    /// </summary>
    private Promise<SceneObject> Hold(AddressableKey? key, Func<Promise<SceneObject>> load) =>
        $"{key}".Contains(_keyPart) ? _gate.Then(_ => load()) : load();
}
