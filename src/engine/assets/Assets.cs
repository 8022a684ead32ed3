namespace Quillmere.Engine;

/// <summary>
/// Asset delivery. A key is a path without its extension, looked up first among the files that ship with the game
/// and then in the content server's catalogue. "folder[name]" is one sprite of a folder.
/// </summary>
public static class Assets
{
    private static readonly PerRun<AssetLibrary> Library = new(() => new AssetLibrary(Runtime.Current));
    private static readonly PerRun<Action<AssetOperation, Exception>?> Hook = new();
    private static readonly PerRun<List<TemplateKind>> Kinds = new(() => []);

    /// <summary>Hears of every operation that fails, before the operation's own listeners do.</summary>
    public static Action<AssetOperation, Exception>? ErrorHook
    {
        get => Hook.Value;
        set => Hook.Value = value;
    }

    /// <summary>How many assets are loaded and not yet given back, built-in ones aside.</summary>
    public static int LoadedCount => Library.Value.LoadedCount;

    /// <summary>The loads whose work on a worker has not ended yet.</summary>
    public static int LoadingCount => Library.Value.LoadingCount;

    public static void AddTemplateKind(TemplateKind kind) => Kinds.Value.Add(kind);

    /// <summary>
    /// An asset of the "app" content folder, loaded at once and kept for the run. None if there is no such file.
    /// </summary>
    public static T? BuiltIn<T>(string key) where T : Asset => Library.Value.BuiltIn<T>(key);

    /// <summary>The kinds of file that a picture may be.</summary>
    public static IReadOnlyList<string> PictureExtensions => FileIndex.PictureExtensions;

    public static IReadOnlyList<string> SoundExtensions => FileIndex.SoundExtensions;

    /// <summary>The file's path in the content, without its extension, that a key stands for.</summary>
    public static string PathOf(string key) => FileIndex.PathOf(key);

    /// <summary>Whether the key is built in, or in the catalogue as far as that has arrived.</summary>
    public static bool Exists<T>(string key) => Library.Value.Locates(key, typeof(T));

    /// <summary>Loads of one key share one asset. Each successful load needs one <see cref="Release"/>.</summary>
    public static AssetOperation<T> Load<T>(string key) where T : class
    {
        var lease = Library.Value.Acquire(key, typeof(T));
        return new AssetOperation<T>().Follow(lease.Loading, () => (T)(object)Library.Value.Collect(lease));
    }

    /// <summary>The new object is named after the template, which is given back when the object is destroyed.</summary>
    public static AssetOperation<SceneObject> Instantiate(string key, SceneObject? parent)
    {
        var lease = Library.Value.Acquire(key, typeof(Template));
        return new AssetOperation<SceneObject>()
            .Follow(lease.Loading, () => Build((Template)Library.Value.Collect(lease), parent));
    }

    public static void Release(object asset) => Library.Value.Release(asset);

    /// <summary>Destroys an object made by <see cref="Instantiate"/>. Any other is left alone, and the answer is false.</summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        if (instance.Template is null)
            return false;
        instance.Destroy();
        return true;
    }

    /// <summary>The bytes that <see cref="Download"/> would fetch.</summary>
    public static AssetOperation<long> GetDownloadSize(IEnumerable<string> keys)
    {
        var work = Library.Value.MeasureDownload([.. keys]);
        return new AssetOperation<long>().Follow(work, work.GetAwaiter().GetResult);
    }

    /// <summary>
    /// Brings the files of the keys into the cache; the result lists the keys. Among several keys an unknown one is
    /// passed over, so that a misspelt name fails only the load that needs it.
    /// </summary>
    public static AssetOperation<object> Download(IEnumerable<string> keys)
    {
        string[] wanted = [.. keys];
        var operation = new AssetOperation<object>();
        var work = Library.Value.Download(wanted, progress => operation.DownloadProgress = progress);
        return operation.Follow(work, () =>
        {
            work.GetAwaiter().GetResult();
            return wanted;
        });
    }

    private static SceneObject Build(Template template, SceneObject? parent)
    {
        if (parent is { IsDestroyed: true })
        {
            Release(template);
            throw new OperationCanceledException($"\"{template.Key}\" arrived after its parent was destroyed");
        }

        using var assembly = SceneObject.Assemble();
        var instance = new SceneObject(template.Name, parent) { Template = template };
        try
        {
            if (template.Sprite is not null)
                instance.Add(new SpriteRenderer { Sprite = template.Sprite });
            KindOf(template)?.Build(instance, template);
            return instance;
        }
        catch (Exception error)
        {
            instance.Destroy();
            throw new AssetException(template.Key, "the template cannot be built", error);
        }
    }

    private static TemplateKind? KindOf(Template template) => template.Kind is null
        ? Kinds.Value.Find(kind => kind.IsDefaultFor?.Invoke(template.Key) == true)
        : Kinds.Value.Find(kind => kind.Name == template.Kind)
            ?? throw new InvalidDataException($"there is no kind \"{template.Kind}\"");
}
