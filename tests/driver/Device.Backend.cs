using Commands.Startup;
using Quillmere.Platform;

namespace Quillmere.Driver;

/// <summary>The device's start-up, its backend traffic and what the server holds for its player.</summary>
public sealed partial class Device
{
    /// <summary>The device's backend traffic. Answers planted before a launch apply to that launch.</summary>
    public BackendTap Backend { get; } = new();

    /// <summary>Makes start-up end in an empty scene, so that no popup or timer of the menu writes anything.</summary>
    public bool HasEmptyMenu { get; set; }

    public string PlayerId => Get<IBackendService>().UserId;

    /// <summary>The signed-in player's user data as the server holds it now.</summary>
    public Dictionary<string, string> Cloud => World.CloudOf(PlayerId);

    public bool IsStarted
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return AuthHelper.IsLoggedIn;
        }
    }

    /// <summary>Launches the game and waits until start-up has succeeded.</summary>
    public Device Start(Action<Outside>? prepare = null)
    {
        Launch(prepare);
        WaitUntil(() => IsStarted);
        return this;
    }

    /// <summary>Waits until every queued backend request has been answered.</summary>
    public void WaitForBackend() => WaitUntil(() => Get<IBackendService>().GetCurrentCommandName() is null);

    /// <summary>Runs the command to its end and answers whether it succeeded.</summary>
    public bool Run(ICommand command)
    {
        Host.Runtime.MakeCurrent();
        return WaitFor(command.ExecuteAsync()).IsSuccess;
    }

    /// <summary>A list that fills with the signals of that class from now on.</summary>
    public List<TSignal> Listen<TSignal>()
    {
        List<TSignal> heard = [];
        Get<ISignalBus>().Subscribe<TSignal>(heard.Add);
        return heard;
    }
}
