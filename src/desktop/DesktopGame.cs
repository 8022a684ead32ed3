using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Game;
using Quillmere.Platform;
using Quillmere.Server;

namespace Quillmere.Desktop;

/// <summary>The game in its window, with the embedded server beside it.</summary>
public sealed class DesktopGame : IDisposable
{
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private static readonly TimeSpan WarmingPatience = TimeSpan.FromSeconds(5);

    private readonly LocalServer? _server;
    private readonly GameWindow _window;
    private readonly AudioDevice _audio;
    private readonly PosixSignalRegistration[] _signals;
    private readonly FramePacer _pacer;
    private volatile bool _isAskedToStop;

    /// <exception cref="StartupException">There is no display, or a folder cannot be used.</exception>
    public DesktopGame(DesktopSettings settings)
    {
        var (data, content) = (UsableDataFolder(settings.Data), Path.GetFullPath(settings.Content));
        if (!Directory.Exists(Path.Combine(content, "app")))
            throw new StartupException($"{content} is not a content folder: it has no \"app\" folder.");

        // The icon is the first picture drawn, which also gets the slow first use of the SVG reader off this thread. The
        // backend calls' JSON is worked out too while the window opens, rather than on the way of the first requests.
        var icon = Task.Run(() => WindowIcon.Draw(Path.Combine(content, "app", "icon.svg")));
        _ = Task.Run(WireFormat.Prepare);
        _server = settings.Server is null ? StartServer(data, content) : null;
        var server = settings.Server ?? _server!.Address;

        _window = new GameWindow(
            settings.Size, settings.Drawing, icon, IsDevelopmentBuild ? ConsoleLog.Standard : ConsoleLog.ForPlayers);
        Runtime = new Runtime(_window, new RunSettings
        {
            DataFolder = data,
            ContentFolder = content,
            ContentAddress = settings.ContentOn(server),
            Platform = settings.Platform,
            IsDevelopmentBuild = IsDevelopmentBuild,
            ScreenSize = _window.ScreenSize,
            SystemLanguage = GameWindow.SystemLanguage,
        });
        _audio = new AudioDevice(Runtime.Audio);
        Scenes.Loaded += ForgetUnused;
        _signals =
            [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
        QuillmereGame.Launch(new Outside(settings.OutsideOn(server)));
        _pacer = new FramePacer(Runtime);
    }

    public Runtime Runtime { get; }

    /// <summary>Takes the input, steps the game and draws it if it changed. Returns false once the game has quit.</summary>
    public bool RunFrame()
    {
        var elapsed = _pacer.StartFrame();
        var isOpen = _window.DeliverEvents(Runtime);
        Runtime.Step((float)elapsed.TotalSeconds);
        if (!isOpen || _isAskedToStop || Runtime.IsQuitRequested)
        {
            Runtime.Quit();
            Finish();
            return false;
        }

        DrawIfChanged();
        return true;
    }

    public void DrawIfChanged()
    {
        if (Runtime.NeedsDraw)
            _window.Present(Runtime);
    }

    /// <inheritdoc cref="FramePacer.WaitForNextFrame"/>
    public void WaitForNextFrame() => _pacer.WaitForNextFrame();

    public void Dispose()
    {
        Array.ForEach(_signals, signal => signal.Dispose());
        Scenes.Loaded -= ForgetUnused;
        _audio.Dispose();
        Runtime.Dispose();
        _window.Dispose();
        _server?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(3));
    }

    private static string UsableDataFolder(string folder) => WritableFolder.Problem(folder) is { } problem
        ? throw new StartupException($"the data folder {folder} {problem}.")
        : Path.GetFullPath(folder);

    // It takes a moment to start. The game's first requests wait for it at its socket, while the window is already up.
    private static LocalServer StartServer(string data, string content)
    {
        var options =
            new LocalServerOptions(Path.Combine(data, "server"), content, TimeProvider.System)
            {
                IsEmbedded = true,
                Warn = ConsoleLog.Standard.Warn,
            };
        var server = new LocalServer(options);
        _ = StartAsync(server);
        return server;
    }

    private static async Task StartAsync(LocalServer server)
    {
        try
        {
            await server.StartAsync();
        }
        catch (Exception error)
        {
            ConsoleLog.Standard.Warn($"The local server did not start: {error.GetBaseException().Message}");
            return;
        }

        // The first exchange over HTTP runs much code for the first time, on both sides. The server has it done while the
        // window opens, by asking itself for the connection check, so that the game's first requests do not wait for it.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = WarmingPatience };
        try
        {
            await http.GetStringAsync(new Uri(server.Address, "check_file"));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            // The game's own check will tell.
        }
    }

    // What the game still has to send goes out after the window has gone, so closing feels immediate.
    private void Finish()
    {
        if (!Runtime.IsFinishing)
            return;

        _window.Hide();
        _audio.Pause();
        while (Runtime.IsFinishing)
        {
            WaitForNextFrame();
            Runtime.Step((float)_pacer.StartFrame().TotalSeconds);
        }
    }

    private void ForgetUnused(string scene) => _window.ForgetUnused();

    private void Stop(PosixSignalContext signal) => signal.Cancel = _isAskedToStop = true;
}
