namespace Services.UI;

/// <summary>Keeps window props by class. It opens nothing: the game's alerts go through <see cref="IWindowsService"/>.</summary>
public sealed class UIService : IUIService
{
    private readonly PropsCollection _propsCollection = new();

    public SceneObject? Container { get; private set; }

    public void Init(SceneObject windowsContainer) => Container = windowsContainer;

    public void InitProps(IEnumerable<IUIProps> propsList) => _propsCollection.InitProps(propsList);

    public T? GetProps<T>() where T : class, IUIProps => _propsCollection.GetProps<T>();

    public void ShowWindow<T>() where T : class, IWindowProps => ShowWindow(GetProps<T>());

    public void ShowWindow(IWindowProps? props)
    {
    }

    public void CloseWindow(IWindowProps? props)
    {
    }
}
