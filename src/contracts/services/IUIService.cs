namespace Api;

/// <summary>The description of a piece of interface.</summary>
public interface IUIProps
{
    AssetReference? Asset { get; }

    /// <summary>A copy that its taker may change.</summary>
    IUIProps GetInstance();
}

public interface IWindowProps : IUIProps
{
    bool IsModal { get; }

    bool IsSingle { get; }
}

/// <summary>Windows by their props.</summary>
public interface IUIService : IService
{
    void Init(SceneObject windowsContainer);

    void ShowWindow(IWindowProps? props);

    void CloseWindow(IWindowProps? props);
}

public interface IWindow
{
    void Close();
}
