using Quillmere.Game;
using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Driver;

/// <summary>
/// One player's machine: a data folder on which the real game is launched headless, quit or killed, and launched again.
/// </summary>
public sealed partial class Device : Player, IDisposable
{
    private HeadlessHost? _host;

    internal Device(World world, RunSettings settings, OutsideSettings outside) =>
        (World, Settings, OutsideSettings) = (world, settings, outside);

    public World World { get; }

    /// <summary>Used by the next launch.</summary>
    public RunSettings Settings { get; set; }

    /// <summary>Used by the next launch.</summary>
    public OutsideSettings OutsideSettings { get; set; }

    public override HeadlessHost Host
    {
        get
        {
            (_host ?? throw new InvalidOperationException("The game is not running.")).Runtime.MakeCurrent();
            return _host;
        }
    }

    /// <summary>Starts the game and runs it until the services stand and start-up has begun.</summary>
    /// <param name="prepare">
    /// Runs with the engine up and before the game: the place to set preferences or swap a stand-in.
    /// </param>
    public Device Launch(Action<Outside>? prepare = null)
    {
        Kill();
        _host = new HeadlessHost(Settings);
        var outside = new Outside(OutsideSettings);
        Backend.Attach(outside);
        prepare?.Invoke(outside);
        QuillmereGame.Launch(outside);
        if (HasEmptyMenu)
            Scenes.Register(SceneNames.Menu, () => { });
        WaitUntil(() => Scene == SceneNames.Preloading);
        return this;
    }

    /// <summary>Plays a game that was launched elsewhere.</summary>
    public Device Attach(HeadlessHost host)
    {
        Kill();
        _host = host;
        return this;
    }

    /// <summary>Closes the window, and lets the game send what it still has to, as the window's host does.</summary>
    public void Quit()
    {
        Host.Runtime.Quit();
        while (Host.Runtime.IsFinishing)
            Step();
        Kill();
    }

    /// <summary>Ends the game between two frames, with no chance to write anything.</summary>
    public void Kill()
    {
        _host?.Runtime.WaitForBackgroundWork();
        _host?.Dispose();
        _host = null;
    }

    /// <summary>Ends the whole world, so that a test of one device needs one <c>using</c>.</summary>
    public void Dispose() => World.Dispose();
}
