/*
 * Gives static callers frame callbacks, routines and a quit event through one component per run.
 * Init puts that component on an object kept across scenes, and its OnFrame and OnQuit invoke the
 * stored delegates.
 */
namespace Services.Utils;

/// <summary>Frame callbacks and routines for code that lives on no scene object.</summary>
public sealed class UpdateRunner : Component
{
    private static readonly PerRun<UpdateRunner> Instance = new(Init);
    private static readonly PerRun<Action?> UpdateTarget = new();

    private Action? _quitting;

    private UpdateRunner()
    {
    }

    /// <summary>The last chance to write what is unsaved.</summary>
    public static event Action Quitting
    {
        add => Instance.Value._quitting += value;
        remove => Instance.Value._quitting -= value;
    }

    public static void Register(Action method)
    {
        // Read only to make the component exist; without it the method would be stored with no
        // OnFrame to call it.
        _ = Instance.Value;
        UpdateTarget.Value += method;
    }

    /// <summary>
    /// Leaves Instance alone, so unregistering does not create a runner.
    /// </summary>
    public static void Unregister(Action method) => UpdateTarget.Value -= method;

    public static void StartCoroutineStatic(IEnumerator<Wait> routine) => Instance.Value.StartRoutine(routine);

    public static void StopCoroutineStatic(IEnumerator<Wait> routine) => Instance.Value.StopRoutine(routine);

    /// <summary>
    /// Delegates are immutable, so a method registered or unregistered during this call takes
    /// effect in the next frame.
    /// </summary>
    protected override void OnFrame() => UpdateTarget.Value?.Invoke();

    protected override void OnQuit() => _quitting?.Invoke();

    private static UpdateRunner Init()
    {
        var owner = new SceneObject(nameof(UpdateRunner));
        owner.KeepAcrossScenes();
        return owner.Add(new UpdateRunner());
    }
}
