namespace Services.Windows;

/// <summary>Builds windows under a container, each in front of those of a lower depth.</summary>
public sealed class WindowFactory(SceneObject container) : Component, IWindowFactory
{
    public T? InstantiateWindow<T>(WindowTemplate template, int depth) where T : class, ISpriteWindow
    {
        SceneObject window;
        using (SceneObject.Assemble())
            window = template(container);
        window.SortingOrder = depth;
        return window.Get<T>();
    }
}
