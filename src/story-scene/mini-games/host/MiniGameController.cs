using Services;
using Services.Extensions;

namespace Quillmere.StoryScene;

/// <summary>What every mini-game does for its host: shows and pays the skip price, reports, and leaves.</summary>
public abstract class MiniGameController : Component
{
    public int priceBuyLevel;
    public TextLabel txtPrice = null!;
    public AudioClip? winClip;
    public TaskLine taskLine = null!;

    private MiniGames _miniGames = null!;

    public string MiniGameName => MiniGames.IdOf(Owner.Name);

    public bool freezeButtons { get; protected set; }

    public bool isWaitingForNetwork { get; private set; }

    /// <summary>Whether the board is the player's: nothing has been decided, and no check is running.</summary>
    public virtual bool IsInPlay => !freezeButtons;

    protected virtual bool MayBuy => IsInPlay;

    public abstract void ResetLevel();

    /// <summary>Sells the skip. A shortage is told at once, before the connection is checked, as the shops do.</summary>
    public void BuyCompletedLevel()
    {
        if (!isWaitingForNetwork && MayBuy && _miniGames.CanAfford(MiniGameName, priceBuyLevel))
            PayAsync().HandleException(EngineLog.Exception);
    }

    /// <summary>Gives up.</summary>
    public void SkipMiniGame()
    {
        if (IsInPlay)
            Report(MiniGames.ResultGame.notPassed);
    }

    public virtual void CompletedMiniGame() => Report(MiniGames.ResultGame.passed);

    /// <summary>Leaves for the menu once the connection works. Whoever gives up waiting for it is back in the game.</summary>
    public void ExitMenu()
    {
        if (!isWaitingForNetwork)
            LeaveAsync().HandleException(EngineLog.Exception);
    }

    protected static void Play(AudioClip? clip) => SoundManager.soundManager?.PlaySound(clip);

    /// <summary>Shows the ending of a game that was won with apples.</summary>
    protected abstract void OnPaid();

    /// <summary>Has the host keep the win now, before the game's ending plays out.</summary>
    protected void Won() => _miniGames.Won(MiniGameName);

    protected void Announce(SceneObject winWindow)
    {
        winWindow.Active = true;
        Play(winClip);
    }

    protected override void OnCreate()
    {
        _miniGames = Owner.Parent!.Get<MiniGames>()!;
        if (_miniGames.controller.Data.HavePaidMiniGame(MiniGameName))
            priceBuyLevel = 0;
        txtPrice.Text = $"{priceBuyLevel}";
    }

    // Only the player wins, gives up or pays: a game that cannot be loaded is reported by the host.
    private void Report(MiniGames.ResultGame result)
    {
        freezeButtons = true;
        _miniGames.controller.HeardPlayer();
        _miniGames.ResultMiniGameVoid(MiniGameName, result);
    }

    private async Task PayAsync()
    {
        var isOnline = await WhileWaiting(PaymentCheck.IsOnline);

        // A game that was won, given up or left during the check has no skip to sell.
        if (isOnline && IsInPlay && !IsDestroyed && _miniGames.BuyCompletedMiniGame(MiniGameName, priceBuyLevel))
        {
            Won();
            OnPaid();
        }
    }

    // The scene loader would wait for the connection behind a window that only retries, with every control frozen.
    private async Task LeaveAsync()
    {
        if (!await WhileWaiting(() => ServicesProvider.Get<IConnectionService>().CheckInternetAsync(true, 0)) || IsDestroyed)
            return;
        freezeButtons = true;
        _miniGames.ExitMenu();
    }

    private async Task<bool> WhileWaiting(Func<Task<bool>> connectionCheck)
    {
        isWaitingForNetwork = true;
        try
        {
            return await connectionCheck();
        }
        finally
        {
            isWaitingForNetwork = false;
        }
    }
}
