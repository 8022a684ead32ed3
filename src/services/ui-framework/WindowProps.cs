namespace Services.UI;

/// <summary>Names a window's template and says how the window behaves.</summary>
public class WindowProps : IWindowProps
{
    public static IUIService? UIService => ServicesProvider.Get<IUIService>();

    public AssetReference? Asset { get; init; }

    public bool IsModal { get; init; }

    public bool IsSingle { get; init; }

    public IUIProps GetInstance() => (IUIProps)MemberwiseClone();
}
