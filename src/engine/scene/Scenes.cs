namespace Quillmere.Engine;

/// <summary>Scenes by name. Loading one destroys every object that is not kept across scenes, then runs its builder.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name once its components are created, before they start.</summary>
    public static event Action<string> Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    public static string ActiveName => Loader.ActiveName;

    private static SceneLoader Loader => Runtime.Current.Scenes;

    public static void Register(string name, Action build) => Loader.Builders[name] = build;

    /// <summary>Switches scenes at the end of this frame.</summary>
    public static void Load(string name) => Loader.Request(name);

    /// <summary>Switches scenes at the end of the next frame, and ends when the new one stands.</summary>
    public static async Task LoadAsync(string name)
    {
        await Clock.NextFrame();
        await Loader.Request(name);
    }
}

internal sealed class SceneLoader
{
    private string? _requested;
    private TaskCompletionSource _done = new();

    public event Action<string>? Loaded;

    public Dictionary<string, Action> Builders { get; } = [];

    public string ActiveName { get; private set; } = "";

    public Task Request(string name)
    {
        _requested = Builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene named \"{name}\".");
        return _done.Task;
    }

    public void LoadRequested(Runtime runtime)
    {
        if (_requested is not null)
            Switch(runtime, _requested);
    }

    private void Switch(Runtime runtime, string name)
    {
        var done = _done;
        (_requested, _done) = (null, new());

        foreach (var leaving in runtime.Root.Children.Where(child => !child.OutlivesScenes).ToList())
            leaving.Destroy();

        ActiveName = name;
        using (SceneObject.Assemble())
            LifeCycle.Call(Builders[name], static build => build());
        LifeCycle.Call(name, loaded => Loaded?.Invoke(loaded));
        done.SetResult();
        runtime.LifeCycle.StartNewComponents();
    }
}
