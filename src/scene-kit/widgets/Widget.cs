namespace Quillmere.SceneKit;

/// <summary>A freshly built piece of interface, centred on its object, and the room that it takes in a layout.</summary>
public readonly record struct Widget(SceneObject Object, Vector2 Size)
{
    public Widget(string name, Vector2 size)
        : this(new SceneObject(name), size)
    {
    }

    public static implicit operator SceneObject(Widget widget) => widget.Object;

    public Widget At(float x, float y) => At(new Vector2(x, y));

    public Widget At(Vector2 position)
    {
        Object.LocalPosition = position;
        return this;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public Widget Turned(float degrees)
    {
        Object.Rotation = degrees;
        return this;
    }

    public Widget Under(SceneObject parent)
    {
        Object.SetParent(parent);
        return this;
    }

    public Widget Named(string name)
    {
        Object.Name = name;
        return this;
    }

    public Widget OnLayer(int layer, int order = 0)
    {
        (Object.SortingLayer, Object.SortingOrder) = (layer, order);
        return this;
    }

    public Widget Hidden()
    {
        Object.Active = false;
        return this;
    }

    public Widget With(Component component)
    {
        Object.Add(component);
        return this;
    }

    /// <summary>Puts other widgets on top of this one, where they are placed.</summary>
    public Widget Holding(params ReadOnlySpan<Widget> children)
    {
        foreach (var child in children)
            child.Under(Object);
        return this;
    }

    /// <summary>Hands the widget's object to the behaviour that will drive it.</summary>
    public Widget Out(out SceneObject target)
    {
        target = Object;
        return this;
    }

    /// <summary>Hands out the first component of that type in the widget.</summary>
    public Widget Out<T>(out T component) where T : Component
    {
        component = Object.GetInTree<T>(includeInactive: true).First();
        return this;
    }
}
