namespace Api;

/// <summary>Loads and instantiates assets by key, and takes them back.</summary>
public interface IAddressableService : IService
{
    /// <summary>Blocks until the object exists. None if it cannot be made.</summary>
    SceneObject? InstantiateAsset(AddressableKey? key, SceneObject? parent);

    /// <summary>Blocks, and gives a promise that is already settled.</summary>
    Promise<SceneObject> Instantiate(AddressableKey? key, SceneObject? parent);

    Promise<SceneObject> LoadAndInstantiateAsset(AddressableKey? key, SceneObject? parent);

    Promise<T> LoadAsset<T>(AddressableKey? key) where T : class;

    /// <summary>Only acts on what <see cref="LoadAsset{T}"/> loaded.</summary>
    void Release<T>(T obj) where T : class;

    bool ReleaseInstance(SceneObject instance);

    bool IsAssetExists<T>(AddressableKey? key);
}

public interface IAddressableCommandsFactory : IService
{
    IProgressCommand GetLoadDependenciesIfNeededCmd(AddressableKey key);

    IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<string> keys);

    IProgressCommand GetLoadDependenciesIfNeededCmd(IEnumerable<AddressableKey> keys);

    IProgressCommand GetLoadDependenciesCmd(AddressableKey key);

    IProgressCommand GetLoadDependenciesCmd(IEnumerable<AddressableKey> keys);

    IProgressCommand GetLoadDependenciesCmd(IEnumerable<string> keys);

    ILoadAddressableCommand<T> GetLoadAddressableAssetCmd<T>(AddressableKey key) where T : class;
}

public interface ILoadAddressableCommand<out T> : IProgressCommand
{
    T? Result { get; }

    T? ExecuteAndWaitForCompletion();
}
