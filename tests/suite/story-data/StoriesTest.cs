/*
 * Builds a container with the real story, save, localization and asset services, and gives derived
 * tests short ways to reach them. The constructor registers the services, sets a user id and
 * initialises the saves, so a test starts with a working but empty setup. A test then makes a
 * story with Config and passes it to Open, which returns the model to work on. The services are
 * reached through the static StoriesDependencies, not through a container kept by the test.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillmere.Game;
using Services.AddressablesService;
using Services.Commands;
using Services.Files;
using Services.Localization;
using Services.Logs;
using Services.Save;
using Services.Signals;
using Services.Stories;
using Services.UserIdService;

namespace Quillmere.Tests;

/// <summary>The story catalogue on the real services that it needs, with no scene and no server.</summary>
public abstract class StoriesTest : IDisposable
{
    protected StoriesTest()
    {
        var builder = new ContainerBuilder();
        builder.RegisterAsSelf<CommandDependencies>();
        builder.RegisterAsInterfaces<UserIdProvider>();
        builder.RegisterAsInterfaces<LogConsoleTarget>();
        builder.RegisterAsInterfaces<LogService>();
        builder.RegisterAsInterfaces<SignalBus>();
        builder.RegisterAsInterfaces<FileService>();
        builder.RegisterAsInterfaces<SaveService>();
        builder.RegisterAsInterfaces<LocalizationService>();
        builder.RegisterAsInterfaces<LocalizationCommandsFactory>();
        builder.RegisterAsInterfaces<AddressablesService>();
        builder.RegisterAsInterfaces<AddressableCommandsFactory>();
        builder.RegisterAsInterfaces<StoriesService>();
        // The first two results are dropped, because resolving them is only meant to get them
        // constructed. The user id is set here so that it is in place before Save.Init runs below.
        builder.RegisterBuildCallback(container =>
        {
            container.GetRequiredService<CommandDependencies>();
            container.GetRequiredService<IStoriesService>();
            container.GetRequiredService<IUserIdProvider>().SetUserId("reader");
        });
        builder.Build();
        // The default user data has to be supplied before Init, which starts the saves for a
        // reader with none of their own.
        Save.SetupDefaultUserData(new UserData());
        Save.Init();
    }

    protected static IStoriesService Stories => StoriesDependencies.StoriesService;

    protected static ISaveService Save => StoriesDependencies.SaveService;

    protected static ISignalBus Bus => StoriesDependencies.SignalBus;

    /// <summary>
    /// A property initializer runs before the constructor body, so the sandbox already exists when
    /// the services are built.
    /// </summary>
    protected Sandbox Sandbox { get; } = new();

    public void Dispose()
    {
        Sandbox.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A story of one season, with a series for each script.</summary>
    protected static StoryConfig Config(string name, params string[] scripts) => new()
    {
        storyName = name,
        storyNameDev = $"{name}Dev",
        isAvailable = true,
        localization = new TextAsset(name, $"KEY,Russian,English\n{name}.title,Книга,Book"),
        seasons = [new() { series = [.. scripts.Select(script => new SeriesConfig { text = new TextAsset(name, script) })] }],
    };

    /// <summary>Puts the story into the catalogue and gives it its state.</summary>
    protected static IStoryModel Open(StoryConfig config)
    {
        // Init fills the catalogue with this one story, and ReadSaves must follow it, since state
        // can only be attached to stories already listed.
        Stories.Init([config]);
        Stories.ReadSaves();
        return Stories.GetStoryByName(config.StoryName)!;
    }
}
