using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>One run of the engine: its objects, its clock and its frame loop. A process may hold several.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly FrameRenderer _renderer = new();
    private readonly List<Func<bool>> _quitHolds = [];
    private double? _quitAt;

    public Runtime(IHost host, RunSettings settings)
    {
        Host = host;
        Settings = settings;
        MakeCurrent();
        Root = new SceneObject(this);
        Camera = new Camera(settings.ScreenSize.X / settings.ScreenSize.Y);
        Input = new InputQueue(this);
        Preferences = new PreferenceStore(Path.Combine(settings.DataFolder, "preferences.json"));
    }

    /// <summary>The run that the calling code belongs to. It follows work onto other threads.</summary>
    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("The engine is not running.");

    public IHost Host { get; }

    public RunSettings Settings { get; }

    /// <summary>The parent of every top-level object.</summary>
    public SceneObject Root { get; }

    public string ActiveScene => Scenes.ActiveName;

    public InputQueue Input { get; }

    public AudioOutput Audio { get; } = new();

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; set; } = true;

    public bool IsQuitRequested { get; internal set; }

    public int TargetFrameRate { get; internal set; } = 60;

    internal static Runtime? CurrentOrNone => Ambient.Value;

    internal PerRunValues Values { get; } = new();

    internal MainThreadQueue MainThread { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneLoader Scenes { get; } = new();

    internal ContactTracker Contacts { get; } = new();

    internal Camera Camera { get; }

    internal PreferenceStore Preferences { get; }

    /// <summary>Makes the calling thread this run's main thread.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        MainThread.Drain();
        LifeCycle.StartNewComponents();
        Contacts.Update();
        Input.Deliver();
        LifeCycle.Frame();
        Routines.Step(Clock);
        Clock.CompleteDelays();
        LifeCycle.StartNewComponents();
        LifeCycle.LateFrame();
        Scenes.LoadRequested(this);
        Preferences.SaveIfDue(Clock.RealTime);
    }

    /// <summary>Draws the scene into <paramref name="area"/> of the canvas and leaves the rest black.</summary>
    /// <param name="device">The graphics device the canvas draws with, if it is not drawn in memory.</param>
    public void Draw(SKCanvas canvas, SKRect area, GRContext? device = null)
    {
        MakeCurrent();
        NeedsDraw = false;
        _renderer.Draw(canvas, area, Root, Camera, device);
    }

    /// <summary>Losing the focus pauses the application, as leaving it does on a phone.</summary>
    public void SetFocus(bool focused)
    {
        MakeCurrent();
        if (!focused)
            Input.LoseFocus();
        LifeCycle.Broadcast(component => component.OnFocusChanged(focused));
        LifeCycle.Broadcast(component => component.OnPauseChanged(!focused));
    }

    public void WaitForBackgroundWork() => MainThread.WaitForWorkers();

    /// <summary>How long until a delay that the game waits on is due; null while none is set.</summary>
    public TimeSpan? UntilNextTimer => Clock.UntilNextTimer() is { } seconds ? TimeSpan.FromSeconds(seconds) : null;

    /// <summary>Sleeps until <paramref name="timeout"/> is up or a worker hands the frame loop something to do.</summary>
    public void SleepUntilWorkArrives(TimeSpan timeout) => MainThread.WaitForWorkerPost(timeout);

    /// <summary>How long a run that has quit may go on sending what it still holds.</summary>
    public const double QuitGraceSeconds = 3;

    /// <summary>
    /// Whether a run that has quit still has something to send, within <see cref="QuitGraceSeconds"/>: until it has not,
    /// its host steps it without showing it.
    /// </summary>
    public bool IsFinishing =>
        _quitAt is { } quitAt && Clock.RealTime < quitAt + QuitGraceSeconds && _quitHolds.Exists(IsHolding);

    /// <summary>Ends the run cleanly: components get to write what is unsaved, and to send it while it is finishing.</summary>
    public void Quit()
    {
        MakeCurrent();
        IsQuitRequested = true;
        _quitAt ??= Clock.RealTime;
        LifeCycle.Broadcast(component => component.OnQuit());
        Preferences.Save();
    }

    internal void HoldQuitWhile(Func<bool> isBusy) => _quitHolds.Add(isBusy);

    private static bool IsHolding(Func<bool> isBusy)
    {
        try
        {
            return isBusy();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            return false;
        }
    }

    /// <summary>Drops the run without telling anyone, as killing the process would.</summary>
    public void Dispose()
    {
        MainThread.Close();
        Values.Dispose();
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(null);
    }
}
