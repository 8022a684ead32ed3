using Quillmere.Platform;
using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>A real local server, with the devices that play against it.</summary>
public sealed class World : IDisposable
{
    private readonly List<Device> _devices = [];

    /// <param name="contentFolder">What is served and played; the shipped content unless given.</param>
    /// <param name="isEmbedded">Whether the server mends its own files, as the one inside the game does.</param>
    /// <param name="prepareServer">Runs on the server's data folder before the server first starts.</param>
    public World(string? contentFolder = null, bool isEmbedded = false, Action<string>? prepareServer = null)
        : this(_ => contentFolder ?? Repository.Content, isEmbedded, prepareServer)
    {
    }

    /// <param name="makeContent">Gives the content folder, which it may make inside the world's own.</param>
    internal World(Func<TemporaryFolder, string> makeContent, bool isEmbedded = false, Action<string>? prepareServer = null)
    {
        ContentFolder = makeContent(Folder);
        prepareServer?.Invoke(Directory.CreateDirectory(Folder["server"]).FullName);
        Server = new LocalServer(
            new LocalServerOptions(Folder["server"], ContentFolder, Time) { IsEmbedded = isEmbedded, Warn = ServerWarnings.Enqueue });
        StartServer();
    }

    /// <summary>What the server told its operator.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> ServerWarnings { get; } = new();

    public TemporaryFolder Folder { get; } = new();

    public MovableTime Time { get; } = new();

    public string ContentFolder { get; }

    public LocalServer Server { get; }

    /// <summary>A device with an empty data folder, not launched yet.</summary>
    public Device NewDevice()
    {
        var settings = new RunSettings
        {
            DataFolder = Directory.CreateDirectory(Folder[$"device-{_devices.Count + 1}"]).FullName,
            ContentFolder = ContentFolder,
            ContentAddress = new Uri(Server.Address, "content/"),
            RandomSeed = 1,
        };
        var outside =
            new OutsideSettings { BackendAddress = Server.Address, CheckAddress = new Uri(Server.Address, "check_file") };
        _devices.Add(new Device(this, settings, outside));
        return _devices[^1];
    }

    /// <summary>A player's user data as the server holds it now.</summary>
    public Dictionary<string, string> CloudOf(string playerId) =>
        Server.Players.ReadData(playerId).Data!.ToDictionary(entry => entry.Key, entry => entry.Value.Value!);

    /// <summary>Writes one entry of a player's user data, as an operator would; null removes it.</summary>
    public void SetCloud(string playerId, string key, string? value) =>
        Server.Players.WriteData(playerId, new Dictionary<string, string?> { [key] = value });

    public void StartServer() => Task.Run(Server.StartAsync).GetAwaiter().GetResult();

    public void StopServer() => Task.Run(Server.StopAsync).GetAwaiter().GetResult();

    public void Dispose()
    {
        _devices.ForEach(device => device.Kill());
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Folder.Dispose();
    }
}
