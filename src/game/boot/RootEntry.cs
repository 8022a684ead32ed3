using System.Globalization;
using Services;
using Services.Save;

namespace Quillmere.Game;

/// <summary>Creates the services, hands them their configuration and sets start-up going.</summary>
public sealed class RootEntry : Component
{
    public required UserData DefaultUserData { get; init; }

    /// <summary>Holds the interface that stays for the whole run.</summary>
    public required SceneObject Canvas { get; init; }

    protected override void OnCreate()
    {
        var builder = new ContainerBuilder();
        ServicesProviderRegister.RegisterTo(builder);
        builder.Build();
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        Canvas.KeepAcrossScenes();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        ServicesProvider.Get<ISaveService>().SetupDefaultUserData(DefaultUserData);
    }
}
