namespace Services.AddressablesService;

/// <summary>Instantiates templates and loads assets by key, and takes back only what it gave out.</summary>
public sealed class AddressablesService : IAddressableService
{
    private readonly HashSet<SceneObject> _gameObjectInstances = [];

    // One entry for each load, so that an asset with two users is freed by the second release and not the first.
    private readonly List<object> _objectInstances = [];

    public AddressablesService() => AddressablesDependencies.Init(this);

    public SceneObject? InstantiateAsset(AddressableKey? key, SceneObject? parent)
    {
        if (Assets.Instantiate($"{key}", parent).WaitForCompletion() is not { IsDestroyed: false } instance)
            return null;
        Track(instance);
        return instance;
    }

    public Promise<SceneObject> Instantiate(AddressableKey? key, SceneObject? parent) =>
        InstantiateAsset(key, parent) is { } instance
            ? Promise.Resolved(instance)
            : Promise.Rejected<SceneObject>(new NullReferenceException($"{key}"));

    public Promise<SceneObject> LoadAndInstantiateAsset(AddressableKey? key, SceneObject? parent) =>
        Follow(Assets.Instantiate($"{key}", parent), Track);

    public Promise<T> LoadAsset<T>(AddressableKey? key) where T : class => Follow(Assets.Load<T>($"{key}"), _objectInstances.Add);

    public void Release<T>(T obj) where T : class
    {
        if (_objectInstances.Remove(obj))
            Assets.Release(obj);
    }

    public bool ReleaseInstance(SceneObject instance) =>
        _gameObjectInstances.Remove(instance) && Assets.ReleaseInstance(instance);

    public bool IsAssetExists<T>(AddressableKey? key) => Assets.Exists<T>($"{key}");

    private static Promise<T> Follow<T>(AssetOperation<T> operation, Action<T> track)
    {
        var promise = new Promise<T>();
        operation.Completed += _ =>
        {
            if (operation.Error is { } error)
            {
                // An object whose scene was left while it loaded is not missed by anyone.
                if (error is not OperationCanceledException)
                    EngineLog.Error(error.Message);
                promise.Reject(error);
                return;
            }

            track(operation.Result!);
            promise.Resolve(operation.Result!);
        };
        return promise;
    }

    private void Track(SceneObject instance)
    {
        // Most instances end with their scene, and are never handed back.
        _gameObjectInstances.RemoveWhere(static tracked => tracked.IsDestroyed);
        _gameObjectInstances.Add(instance);
    }
}
