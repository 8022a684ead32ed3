using System.Globalization;
using Services;
using Services.Save;
using Services.Stories;

namespace Quillmere.Game;

/// <summary>Creates the services, hands them their configuration and sets start-up going.</summary>
public sealed class RootEntry : Component
{
    public required List<StoryConfig> Stories { get; set; }

    public required UserData DefaultUserData { get; init; }

    /// <summary>Holds the interface that stays for the whole run.</summary>
    public required SceneObject Canvas { get; init; }

    protected override void OnCreate()
    {
        Stories = [.. Stories.OrderBy(story => story.Order)];

        var builder = new ContainerBuilder();
        ServicesProviderRegister.RegisterTo(builder);
        builder.Build();
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        Canvas.KeepAcrossScenes();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        var catalogue = ServicesProvider.Get<IStoriesService>();
        catalogue.Init(Stories);
        if (catalogue.GetStoryByName(DefaultUserData.currentStoryName) is null)
            DefaultUserData.currentStoryName = catalogue.GetAllStoryNames().FirstOrDefault("");
        ServicesProvider.Get<ISaveService>().SetupDefaultUserData(DefaultUserData);
    }
}
