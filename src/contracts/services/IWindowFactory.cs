namespace Api;

/// <summary>Builds a window under the given parent and returns its root object.</summary>
public delegate SceneObject WindowTemplate(SceneObject parent);

public interface IWindowFactory
{
    /// <summary>None when the new object has no component of that type.</summary>
    T? InstantiateWindow<T>(WindowTemplate template, int depth) where T : class, ISpriteWindow;
}

public interface IWindowsPrefabsConfig
{
    IWindowFactory WindowFactory { get; }

    WindowTemplate Alert { get; }
}

public interface ISpriteWindow
{
    void Close();
}

public interface IWindowAlert : ISpriteWindow
{
    Task<AlertWindowResult> Show(string titleKey, string messageKey, string buttonKey, bool showClose);
}
