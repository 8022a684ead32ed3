namespace Quillmere.Engine;

/// <summary>
/// A node of the scene tree: a name, a place in the world and the components that give it a look and a behaviour.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an object under <paramref name="parent"/>, or at the top of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Runtime = parent?.Runtime ?? Runtime.Current;
        Name = name;
        Parent = parent ?? Runtime.Root;
        Parent._children.Add(this);
        IsActiveInTree = Parent.IsActiveInTree;
    }

    internal SceneObject(Runtime runtime)
    {
        Runtime = runtime;
        Name = "";
        IsActiveInTree = true;
    }

    public string Name { get; set; }

    /// <summary>None only for the root of the run.</summary>
    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch. An inactive object hides and halts everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal Runtime Runtime { get; }

    /// <summary>The template that this object was made from, and holds until it is destroyed.</summary>
    internal Template? Template { get; init; }

    internal bool OutlivesScenes { get; private set; }

    /// <summary>
    /// Until the result is disposed, new components get no callbacks, so a builder can wire them to each other first.
    /// They are then created in the order in which they were added. Scenes and templates are always built this way.
    /// </summary>
    public static IDisposable Assemble() => new Assembly(Runtime.Current.LifeCycle);

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        component.IsDestroyed = IsDestroyed;
        _components.Add(component);
        Runtime.LifeCycle.Add(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The component on this object or on the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public IEnumerable<T> GetInTree<T>(bool includeInactive = false) =>
        Tree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>This object and then its descendants, depth first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false) =>
        _children.Where(child => includeInactive || child.Active).SelectMany(child => child.Tree(includeInactive)).Prepend(this);

    /// <summary>Moves the object to the end of another's children, which also draws it over them.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        var position = Position;
        Parent!._children.Remove(this);
        Parent = parent ?? Runtime.Root;
        Parent._children.Add(this);
        if (keepWorldPosition)
            Position = position;
        RefreshActivity();
        Redraw();
    }

    /// <summary>Lets the object survive scene loads. It moves to the top of the tree.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent != Runtime.Root)
            SetParent(null, keepWorldPosition: true);
        OutlivesScenes = true;
    }

    /// <summary>Ends the object and everything under it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        IsActiveInTree = false;
        Parent!._children.Remove(this);
        foreach (var component in _components.ToArray())
            Runtime.LifeCycle.Destroy(component);
        foreach (var child in _children.ToArray())
            child.Destroy();
        if (Template is not null)
            Assets.Release(Template);
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component)
    {
        Runtime.LifeCycle.Destroy(component);
        _components.Remove(component);
    }

    internal void Redraw() => Runtime.NeedsDraw |= IsActiveInTree;

    private void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActive)
            return;

        // The whole branch is switched before any callback runs, so that each sees its neighbours as they will be.
        var branch = Tree(includeInactive: true).ToList();
        foreach (var node in branch)
            node.IsActiveInTree = node.ShouldBeActive;
        foreach (var component in branch.SelectMany(node => node._components).ToList())
            Runtime.LifeCycle.Refresh(component);
    }

    private bool ShouldBeActive => Active && !IsDestroyed && Parent?.IsActiveInTree != false;

    private sealed class Assembly : IDisposable
    {
        private readonly LifeCycle _lifeCycle;

        public Assembly(LifeCycle lifeCycle) => (_lifeCycle = lifeCycle).Hold();

        public void Dispose() => _lifeCycle.Release();
    }
}
