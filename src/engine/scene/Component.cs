namespace Quillmere.Engine;

/// <summary>
/// A behaviour or a look attached to a <see cref="SceneObject"/>. An exception in a callback is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Owner?.Runtime.LifeCycle.Refresh(this);
        }
    } = true;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component is enabled on an object that is active in the tree.</summary>
    public bool IsRunning { get; internal set; }

    internal bool IsHeld { get; set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>
    /// Runs the routine up to its first wait. It goes on until it ends, is stopped, or this component is destroyed.
    /// </summary>
    public void StartRoutine(IEnumerator<Wait> routine) => Owner.Runtime.Routines.Start(this, routine, Owner.Runtime.Clock);

    public void StopRoutine(IEnumerator<Wait> routine) => Owner.Runtime.Routines.Stop(this, routine);

    public void StopAllRoutines() => Owner.Runtime.Routines.Stop(this, null);

    /// <summary>Calls the action later, unless this component is destroyed first.</summary>
    public void After(float seconds, Action action)
    {
        StartRoutine(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Takes this component off its object.</summary>
    public void Destroy() => Owner.Remove(this);

    /// <summary>Once, when the object is first active.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first frame, when everything built together with it has been created.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Every frame, after all <see cref="OnFrame"/> calls and routines.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    protected internal virtual void OnPauseChanged(bool paused) { }

    /// <summary>The last chance to write what is unsaved.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Stores a value that shows on screen, and asks for a new frame if it changed.</summary>
    protected bool SetVisible<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Owner?.Redraw();
        return true;
    }
}
