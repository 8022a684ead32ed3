/*
 * Gives service tests a sandbox with the container built, windows and advert listeners on a
 * canvas, and an Outside of doubles. Nothing starts until a test calls Start or first touches
 * Game, Bus, Get or Outside, so settings can still be chosen before that. Get and Outside make the
 * sandbox's runtime current before they read shared static state. Dispose ends the sandbox first
 * and then the resources handed to Own.
 */
using Quillmere.Game;
using Quillmere.Platform;
using Quillmere.SceneKit;
using Services;
using Services.Ads;
using Services.Windows;

namespace Quillmere.Tests;

/// <summary>All the game's services, with alerts and stand-ins on screen, but with no start-up running beside the test.</summary>
public abstract class ServicesTest : IDisposable
{
    private readonly List<IDisposable> _owned = [];
    private Sandbox? _game;

    /// <summary>Starts with the default settings, unless the test has called <see cref="Start"/>.</summary>
    protected Sandbox Game => _game ?? Start();

    protected ISignalBus Bus => Get<ISignalBus>();

    protected Outside Outside
    {
        get
        {
            Game.Host.Runtime.MakeCurrent();
            return Outside.Current;
        }
    }

    public void Dispose()
    {
        // The game goes first because it may still be using owned resources, such as a backend
        // server.
        _game?.Dispose();
        _owned.ForEach(owned => owned.Dispose());
        GC.SuppressFinalize(this);
    }

    protected Sandbox Start(Func<RunSettings, RunSettings>? run = null, OutsideSettings? outside = null)
    {
        _game?.Dispose();
        // The field must be set before anything below calls Get or Outside: both go through Game,
        // which would call Start again while the field is null.
        _game = new Sandbox(run);
        Outside.Current = new Outside(outside ?? new OutsideSettings());
        RichText.InlineSprites = name => Assets.BuiltIn<Sprite>($"Icons/{name}");
        var builder = new ContainerBuilder();
        ServicesProviderRegister.RegisterTo(builder);
        // Services can be fetched only once the container is built, so each Get in this method
        // comes after this line.
        builder.Build();

        var canvas = new SceneObject("Canvas");
        Get<ILocalizationService>().InitObserver(Assets.BuiltIn<TextAsset>("ui"));
        Get<IWindowsService>().Init(new WindowsPrefabsConfig(canvas.Add(new WindowFactory(canvas)), AlertTemplate.Build));
        canvas.Add(new AppodealInitializer("android key", "ios key"));
        canvas.Add<AppodealInterstitialVideoAdListener>();
        canvas.Add<AppodealRewardedVideoAdListener>();
        OutsideViews.Attach(Outside, canvas);
        return _game;
    }

    protected T Get<T>() where T : class
    {
        Game.Host.Runtime.MakeCurrent();
        return ServicesProvider.Get<T>();
    }

    protected T Own<T>(T resource) where T : IDisposable
    {
        _owned.Add(resource);
        return resource;
    }

    /// <summary>The signals of a class from now on.</summary>
    protected List<T> Heard<T>()
    {
        // The caller gets the live list, which keeps growing as signals arrive; signals fired
        // before the call are not in it.
        var heard = new List<T>();
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>
    /// Runs the game until the command ends and returns whether it succeeded, so a failed command
    /// gives false.
    /// </summary>
    protected bool Run(ICommand command) => Game.WaitFor(command.ExecuteAsync()).IsSuccess;
}
