using Quillmere.Platform;
using Quillmere.SceneKit;
using Services.Localization;
using Services.Windows.Types;

namespace Quillmere.Tests;

/// <summary>A real server and a first device, not launched yet, whose start-up ends in an empty scene.</summary>
public abstract class BackendTest : IDisposable
{
    protected const string Salt = "SaltLantern";
    protected const string Carriage = "NinthCarriage";

    protected BackendTest() => Game = NewDevice();

    protected World World { get; } = new();

    protected Device Game { get; }

    protected IBackendService Backend => Game.Get<IBackendService>();

    protected IBackendCommandsFactory Commands => Game.Get<IBackendCommandsFactory>();

    protected ISaveService Save => Game.Get<ISaveService>();

    protected bool IsOverlayUp => Game.Find<ProcessingOverlay>().IsUp;

    public void Dispose() => World.Dispose();

    /// <summary>Another device of the same person, signed in to the same game-services account.</summary>
    protected Device NewDevice(AppPlatform platform = AppPlatform.Android)
    {
        var device = World.NewDevice();
        device.HasEmptyMenu = true;
        device.Settings = device.Settings with { Platform = platform };
        device.OutsideSettings = device.OutsideSettings with { Account = "ann" };
        return device;
    }

    protected void UsePlatform(AppPlatform platform) => Game.Settings = Game.Settings with { Platform = platform };

    protected void UseAccount(string account) => Game.OutsideSettings = Game.OutsideSettings with { Account = account };

    protected void SetTitleData(string key, string? value) => World.Server.Title.Edit(title => title.TitleData[key] = value);

    protected void Fire<TSignal>(TSignal signal) => Game.Get<ISignalBus>().Fire(signal);

    /// <summary>Launches the game, and answers a list that fills with the signals of that class from the very start.</summary>
    protected List<TSignal> LaunchListening<TSignal>(Action<Outside>? prepare = null)
    {
        List<TSignal> heard = [];
        Game.Launch(outside =>
        {
            prepare?.Invoke(outside);
            Scenes.Loaded += scene =>
            {
                if (scene == SceneNames.Preloading)
                    Game.Get<ISignalBus>().Subscribe<TSignal>(heard.Add);
            };
        });
        return heard;
    }

    /// <summary>The message keys of the open alerts.</summary>
    protected static List<string?> AlertsOn(Device device) =>
        [.. device.Root.GetInTree<WindowAlert>().Select(alert => alert.Owner.GetInTree<LocalizedText>().ElementAt(1).Key)];

    /// <summary>Waits for an alert, and for long enough that a second one would have come too.</summary>
    protected static string? OnlyAlertOn(Device device)
    {
        device.WaitUntil(() => AlertsOn(device).Count > 0);
        device.Wait(3);
        return Assert.Single(AlertsOn(device));
    }

    protected static bool QuitsAfterOk(Device device)
    {
        Assert.False(device.Host.Runtime.IsQuitRequested);
        device.Tap("ui.ok.caps");
        device.Wait(0.5f);
        return device.Host.Runtime.IsQuitRequested;
    }

    protected static int ApplesIn(Dictionary<string, string> cloud) =>
        RecordJson.Read<Services.Save.UserData>(cloud[DataConsts.USER_DATA]).AppleCount;

    /// <summary>Gives the running game 777 apples and a named hero, and uploads both.</summary>
    protected void MakeProgress()
    {
        Game.Apples = 777;
        Save.GetStoryData(Salt).nameCharacter = "Ann";
        Save.FlushLocal(true);
        Assert.True(Game.Run(Commands.GetSaveStoryDataCmd(Salt)));
    }
}
