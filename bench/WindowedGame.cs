namespace Quillmere.Bench;

/// <summary>The real game in the real window, played by the test driver with a clock that is stepped by hand.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const string DrawingVariable = "QUILLMERE_DRAWING";

    private readonly World _world = new();

    /// <param name="runFrame">Steps the game by that many seconds, and draws it or not.</param>
    public WindowedGame(Action<DesktopGame, float> runFrame)
    {
        Desktop = new DesktopGame(Settings(_world.Folder["data"]) with { Server = _world.Server.Address });
        Device = _world.NewDevice().Attach(new HeadlessHost(Desktop.Runtime, seconds => runFrame(Desktop, seconds)));
    }

    public DesktopGame Desktop { get; }

    public Device Device { get; }

    /// <summary>Only the way of drawing is taken from the environment, as the game would: QUILLMERE_DRAWING.</summary>
    public static DesktopSettings Settings(string dataFolder)
    {
        var environment = new Dictionary<string, string>();
        if (Environment.GetEnvironmentVariable(DrawingVariable) is { } drawing)
            environment[DrawingVariable] = drawing;
        return SettingsReader.Read(["--data", dataFolder, "--size", "540x960"], environment);
    }

    public void Dispose()
    {
        Desktop.Dispose();
        _world.Dispose();
    }
}
