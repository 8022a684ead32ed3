/*
 * Keeps each component's callbacks in step with its switches and its object's place in the tree.
 * Add and Refresh create and enable, StartNewComponents gives the first OnStart, and Broadcast
 * reaches only components that are both started and running. Between Hold and Release new
 * components just collect, so that a group is complete before its first OnCreate.
 */
namespace Quillmere.Engine;

/// <summary>Moves components through their life: created, enabled, started, every frame, disabled, destroyed.</summary>
internal sealed class LifeCycle
{
    private readonly List<Component> _running = [];
    private List<Component> _held = [];
    /// <summary>
    /// Holds nest: only the Release that brings this back to 0 lets the collected components go.
    /// </summary>
    private int _holds;

    public void Hold() => _holds++;

    public void Release()
    {
        if (--_holds > 0)
            return;

        // The list is swapped first because an OnCreate may hold and add more. All flags are
        // cleared before any refresh, since Refresh skips held components and one callback may
        // switch another member of the group.
        var assembled = _held;
        _held = [];
        assembled.ForEach(static component => component.IsHeld = false);
        assembled.ForEach(Refresh);
    }

    public void Add(Component component)
    {
        component.IsHeld = _holds > 0;
        if (component.IsHeld)
            _held.Add(component);
        else
            Refresh(component);
    }

    /// <summary>Makes whatever calls bring the component in line with its own and its object's switches.</summary>
    public void Refresh(Component component)
    {
        if (component.IsHeld || component.IsDestroyed)
            return;

        if (!component.IsCreated && component.Owner.IsActiveInTree)
        {
            component.IsCreated = true;
            Call(component, static c => c.OnCreate());
        }

        // The switches are read afresh here, as OnCreate may have disabled or destroyed the
        // component.
        SetRunning(component, component is { Enabled: true, IsDestroyed: false, Owner.IsActiveInTree: true });
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Set before OnDisable runs, so that a Refresh made from there cannot enable the component
        // again.
        component.IsDestroyed = true;
        SetRunning(component, false);
        if (component.IsCreated)
            Call(component, static c => c.OnDestroy());
    }

    public void StartNewComponents()
    {
        // Drops stopped components and clears their IsListed in one pass, so they can be listed
        // again later.
        _running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        // Count is read on each turn, so a component enabled by another's OnStart is started in
        // this same pass.
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i] is not { IsStarted: false, IsRunning: true } component)
                continue;
            component.IsStarted = true;
            Call(component, static c => c.OnStart());
        }
    }

    public void Frame() => Broadcast(static component => component.OnFrame());

    public void LateFrame() => Broadcast(static component => component.OnLateFrame());

    public void Broadcast(Action<Component> callback)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { IsStarted: true, IsRunning: true } component)
                Call(component, callback);
        }
    }

    public static void Call<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    private void SetRunning(Component component, bool running)
    {
        if (component.IsRunning == running)
            return;

        component.IsRunning = running;
        component.Owner.Runtime.NeedsDraw = true;
        // One switched off and on again since the last clean-up is still in the list, and a second
        // entry would call it twice a frame.
        if (running && !component.IsListed)
        {
            component.IsListed = true;
            _running.Add(component);
        }

        Call(component, running ? static c => c.OnEnable() : static c => c.OnDisable());
    }
}
