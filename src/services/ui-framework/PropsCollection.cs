namespace Services.UI;

/// <summary>The first props given of each class. It hands out copies only.</summary>
public sealed class PropsCollection
{
    private readonly Dictionary<Type, IUIProps> _propsCollection = [];

    public void InitProps(IEnumerable<IUIProps> propsList)
    {
        foreach (var props in propsList)
            _propsCollection.TryAdd(props.GetType(), props);
    }

    public T? GetProps<T>() where T : class, IUIProps => GetPropsByType<T>(typeof(T));

    public T? GetPropsByType<T>(Type type) where T : class, IUIProps =>
        (T?)_propsCollection.GetValueOrDefault(type)?.GetInstance();
}
