namespace Services.AddressablesService;

/// <summary>Shows the asset of the newest key. The old asset stays until the new one is there.</summary>
public abstract class AbstractAddressableAssetLoader<T> : Component where T : class
{
    private AddressableKey? _key;
    private LoadAddressableAssetCmd<T>? _loadCmd;
    private bool _holdsAsset;

    /// <summary>Loaded at the start if no key was given before.</summary>
    public string? DefaultAddress { get; set; }

    /// <summary>Off, a load blocks the frame, so that the asset shows in the same one.</summary>
    public bool IsAsync { get; set; } = true;

    public T? Asset { get; private set; }

    public void SetAsset(AddressableKey? key)
    {
        if (Equals(key, _key))
            return;

        _key = key;
        AbortLoad();
        if (key is not null)
            Load(new LoadAddressableAssetCmd<T>(key));
    }

    public void Release()
    {
        AbortLoad();
        if (_holdsAsset)
            Assets.Release(Asset!);
        _holdsAsset = false;
    }

    protected abstract void SetAssetInternal(T asset);

    protected override void OnStart()
    {
        if (_key is null)
            SetAsset(DefaultAddress);
    }

    protected override void OnDestroy() => Release();

    private void Load(LoadAddressableAssetCmd<T> command)
    {
        _loadCmd = command;
        command.OnComplete += _ => OnLoaded(command);
        if (IsAsync)
            command.Execute();
        else
            command.ExecuteAndWaitForCompletion();
    }

    private void OnLoaded(LoadAddressableAssetCmd<T> command)
    {
        if (command != _loadCmd)
            return;
        _loadCmd = null;
        if (command.Result is not { } asset)
            return;

        Release();
        (Asset, _holdsAsset) = (asset, true);
        if (IsDestroyed)
            Release();
        else
            SetAssetInternal(asset);
    }

    private void AbortLoad()
    {
        _loadCmd?.Abort();
        _loadCmd = null;
    }
}
