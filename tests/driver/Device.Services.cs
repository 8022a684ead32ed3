using Services;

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

    public T Get<T>() where T : class
    {
        Host.Runtime.MakeCurrent();
        return ServicesProvider.Get<T>();
    }
}
