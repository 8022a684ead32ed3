using Services;
using Services.Windows;

namespace Quillmere.Driver;

/// <summary>The running game's services, and the player's balances.</summary>
public sealed partial class Device
{
    public IUserData UserData => Get<ISaveService>().UserData;

    public int Apples
    {
        get => UserData.AppleCount;
        set => UserData.AppleCount = value;
    }

    public int Pages
    {
        get => UserData.PageCount;
        set => UserData.PageCount = value;
    }

    /// <summary>From now on every alert ends in an exception, and with it whatever was waiting for the alert.</summary>
    public void BreakAlerts() =>
        Get<IWindowsService>().Init(new WindowsPrefabsConfig(Find<WindowFactory>(), parent => new SceneObject("Empty", parent)));

    public T Get<T>() where T : class
    {
        Host.Runtime.MakeCurrent();
        return ServicesProvider.Get<T>();
    }
}
