/*
 * Delivers assets from two sources, the built-in files first and then the content server. BuiltIn
 * decodes at once and keeps the result until Dispose. Other loads go through leases: Acquire
 * starts or joins a load on a worker and counts a holder, Collect hands over the result once the
 * load has ended, and Release unloads the asset when the last holder lets go. Measuring and
 * downloading share the catalogue handling of FromServer but create no leases.
 */
namespace Quillmere.Engine;

/// <summary>Finds keys, loads them on workers and counts who holds each asset.</summary>
internal sealed class AssetLibrary(Runtime runtime) : IDisposable
{
    private readonly BuiltInFiles _builtIn = new(Path.Combine(runtime.Settings.ContentFolder, "app"));
    private readonly RemoteFiles _remote = new(
        runtime.Settings.ContentAddress, Path.Combine(runtime.Settings.DataFolder, "cache"), runtime.MainThread.Closing);

    /// <summary>
    /// The type is part of the key, so one key loaded as a sprite and as a template gives two
    /// leases. The work on the workers does not touch this dictionary, which has no lock.
    /// </summary>
    private readonly Dictionary<(string Key, Type Type), Lease> _leases = [];
    /// <summary>
    /// A null is kept too, so a missing file is looked up only once.
    /// </summary>
    private readonly Dictionary<(string Key, Type Type), Asset?> _kept = [];

    public int LoadedCount => _leases.Count;

    /// <summary>
    /// A load that failed has ended as well, and is not counted.
    /// </summary>
    public int LoadingCount => _leases.Values.Count(lease => !lease.Loading.IsCompleted);

    /// <summary>Pixels to a design pixel in the window; 0 where nothing is drawn.</summary>
    private float WindowScale => runtime.Host.SurfaceWidth / (runtime.Camera.View.Width * Camera.PixelsPerUnit);

    public T? BuiltIn<T>(string key) where T : Asset
    {
        if (!_kept.TryGetValue((key, typeof(T)), out var asset))
        {
            var files = _builtIn.Index.Locate(key, typeof(T));
            _kept[(key, typeof(T))] = asset = files.Count == 0
                ? null
                : Decode(key, typeof(T), files, files.Select(_builtIn.Read));

            // Built-in pictures are asked for as a screen is built, and drawn at the end of that frame.
            if (asset is Sprite sprite && WindowScale > 0)
                sprite.Picture.Warm(WindowScale);
        }

        return (T?)asset;
    }

    /// <summary>
    /// Without a known catalogue the comparison is with null, which is false; nothing is fetched to
    /// find out.
    /// </summary>
    public bool Locates(string key, Type type) =>
        _builtIn.Index.Locate(key, type).Count > 0 || _remote.KnownIndex?.Locate(key, type).Count > 0;

    public Lease Acquire(string key, Type type)
    {
        // A failed lease that nobody has collected yet is replaced here, so a new caller does not
        // inherit the old failure.
        if (!_leases.TryGetValue((key, type), out var lease) || lease.Loading.IsFaulted)
        {
            // Read before the task starts, so the worker does not touch the host or the camera.
            var scale = WindowScale;
            _leases[(key, type)] = lease = new Lease((key, type), Task.Run(() => LoadAsync(key, type, scale)));
        }

        // Holders are counted from the request, not from the load's end, so a lease shared by two
        // callers needs two releases.
        lease.Holders++;
        return lease;
    }

    /// <summary>The asset of a lease whose load has ended. A failed load is forgotten, so the next one tries again.</summary>
    public Asset Collect(Lease lease)
    {
        // The lease may already have been replaced by a newer attempt under the same key; removing
        // without this comparison would drop that one.
        if (!lease.Loading.IsCompletedSuccessfully && _leases.GetValueOrDefault(lease.Id) == lease)
            _leases.Remove(lease.Id);
        // GetResult throws the load's own exception, not an AggregateException around it.
        return lease.Loading.GetAwaiter().GetResult();
    }

    public void Release(object asset)
    {
        // Compared by reference. An asset without a lease, such as a built-in one, is left alone.
        var lease = _leases.Values.FirstOrDefault(held => held.Asset == asset);
        if (lease is null || --lease.Holders > 0)
            return;
        _leases.Remove(lease.Id);
        lease.Asset!.Unload();
    }

    /// <summary>
    /// When all keys are built in, the answer is 0 without asking for the catalogue.
    /// </summary>
    public Task<long> MeasureDownload(string[] keys) => Task.Run(async () => keys.All(IsBuiltIn)
        ? 0
        : await FromServer(index => Task.FromResult(_remote.MissingBytes(RemoteFilesOf(keys, index)))));

    public Task Download(string[] keys, Action<float> progress) => Task.Run(async () =>
    {
        if (!keys.All(IsBuiltIn))
        {
            await FromServer(async index =>
            {
                await _remote.DownloadAsync(RemoteFilesOf(keys, index), progress);
                return true;
            });
        }
    });

    public void Dispose()
    {
        _remote.Dispose();
        // A lease still loading or failed has no asset, hence the null check.
        foreach (var asset in _leases.Values.Select(lease => lease.Asset).Concat(_kept.Values))
            asset?.Unload();
    }

    private bool IsBuiltIn(string key) => _builtIn.Index.Locate(key, null).Count > 0;

    private List<string> RemoteFilesOf(string[] keys, FileIndex index)
    {
        // Keys may share a file, which is then measured and fetched once.
        var files = keys.Where(key => !IsBuiltIn(key)).SelectMany(key => index.Locate(key, null)).Distinct().ToList();
        // Both callers skip this method when all keys are built in, so a lone key that finds no
        // files here is unknown to both sources.
        return files.Count > 0 || keys.Length > 1 ? files : throw new AssetException(keys[0], "there is no such asset");
    }

    /// <summary>
    /// Works with the catalogue; a file refused for its size or hash, or missing, means that the content on the server has
    /// changed since, so the work is done once more with the catalogue read again.
    /// </summary>
    private async Task<T> FromServer<T>(Func<FileIndex, Task<T>> work)
    {
        var index = await _remote.IndexAsync();
        try
        {
            return await work(index);
        }
        catch (RemoteDownloadException error) when (error.IsFileFault)
        {
            EngineLog.Warning($"{error.Message}; reading the content catalogue again");
            // Passing the index that was used tells the remote side which catalogue is outdated. A
            // second failure goes to the caller.
            return await work(await _remote.IndexAsync(outdated: index));
        }
    }

    private async Task<Asset> LoadAsync(string key, Type type, float scale)
    {
        var files = _builtIn.Index.Locate(key, type);
        // Nothing is read yet: the built-in files are read as Decode enumerates them, so a failed
        // read is reported as a file that cannot be used.
        var contents = files.Select(_builtIn.Read);
        try
        {
            if (files.Count == 0)
            {
                (files, contents) = await FromServer(async index =>
                {
                    var remote = index.Locate(key, type);
                    // WhenAll keeps the order of its tasks, so each content still lines up with
                    // its file name.
                    return (remote, (IEnumerable<byte[]>)await Task.WhenAll(remote.Select(_remote.ReadAsync)));
                });
            }
        }
        catch (RemoteDownloadException error)
        {
            throw new AssetException(key, "it did not arrive", error);
        }

        var asset = files.Count > 0
            ? Decode(key, type, files, contents)
            : throw new AssetException(key, "there is no such asset");
        if (scale > 0)
            asset.Prepare(scale);
        return asset;
    }

    private static Asset Decode(string key, Type type, List<string> files, IEnumerable<byte[]> contents)
    {
        try
        {
            // Pairs names and contents by position, so both must be in the same order.
            return new AssetDecoder(key, files.Zip(contents).ToDictionary()).Decode(type);
        }
        catch (Exception error)
        {
            throw new AssetException(key, "the file cannot be used", error);
        }
    }

    internal sealed class Lease((string Key, Type Type) id, Task<Asset> loading)
    {
        public (string Key, Type Type) Id => id;

        public Task<Asset> Loading => loading;

        /// <summary>
        /// Null until the load succeeds, so reading it neither blocks nor throws.
        /// </summary>
        public Asset? Asset => loading.IsCompletedSuccessfully ? loading.Result : null;

        public int Holders { get; set; }
    }
}
