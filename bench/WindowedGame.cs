namespace Quillmere.Bench;

/// <summary>The real game in the real window, played by the test driver with a clock that is stepped by hand.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly World _world = new();

    /// <param name="runFrame">Steps the game by that many seconds, and draws it or not.</param>
    public WindowedGame(Action<DesktopGame, float> runFrame)
    {
        Desktop = new DesktopGame(Settings(_world.Folder["data"]) with { Server = _world.Server.Address });
        Device = _world.NewDevice().Attach(new HeadlessHost(Desktop.Runtime, seconds => runFrame(Desktop, seconds)));
    }

    public DesktopGame Desktop { get; }

    public Device Device { get; }

    public static DesktopSettings Settings(string dataFolder) =>
        SettingsReader.Read(["--data", dataFolder, "--size", "540x960"], new Dictionary<string, string>());

    public void Dispose()
    {
        Desktop.Dispose();
        _world.Dispose();
    }
}
