using Services;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>Opens a mini-game behind the loading screen, sells its skip, records its result and hands back.</summary>
public sealed class MiniGames : Component
{
    private const float Pause = 0.5f;
    private const float SecondsToArrive = 1;
    private const float HandBackDelay = 1;

    public required Controller controller;
    public required Animator loadingScreen;
    public required SceneObject dontClick;
    public required SceneObject notEnoughApple;
    public required LoadSceneAsync loadSceneAsync;

    private SceneObject? miniGame;
    private LineTurn _turn = null!;
    private bool _awaitsResult;
    private bool _isSettled;

    public enum ResultGame
    {
        notPassed,
        passed,
        buyPassed,
    }

    /// <summary>Whether a mini-game covers the story, from its loading screen until it has closed.</summary>
    public bool IsOpen => dontClick.Active;

    private static IUserData UserData => ServicesProvider.Get<ISaveService>().UserData;

    public static MiniGames Build(Controller controller)
    {
        var screen = Group("Loading screen", Blocker(), Wallpaper(Art.Loading), Spinner())
            .Hidden().OnLayer(Layers.Loading).Fading(seconds: 0.4f);
        var blocker = Blocker().Hidden().OnLayer(Layers.MiniGame, -1);
        var host = new MiniGames
        {
            controller = controller,
            loadingScreen = screen.Object.Get<Animator>()!,
            dontClick = blocker,
            notEnoughApple = ShortagePanel.ForApples().Owner,
            loadSceneAsync = controller.loadSceneAsync,
        };
        Group("Mini-games", blocker, screen).OnLayer(Layers.MiniGame).With(host);
        return host;
    }

    /// <summary>The key under which a mini-game's result and its paid skip are kept.</summary>
    public static string IdOf(string name) => name.Replace("(Clone)", "").ToLowerInvariant();

    public IEnumerator<Wait> ShowMiniGame(string _nameMiniGame)
    {
        (_turn, _awaitsResult, _isSettled, miniGame) = (controller.Turn, true, false, null);
        dontClick.Active = loadingScreen.Owner.Active = true;
        yield return Wait.Seconds(Pause);

        Exception? failure = null;
        controller.Resources.InstantiateMiniGame(_nameMiniGame, Owner).Then(Keep).Catch(error => failure = error);
        yield return Wait.Seconds(SecondsToArrive);
        if (failure is null)
            yield return Wait.For(HideLoadingScreen());

        yield return Wait.Until(() => miniGame is not null || failure is not null);
        if (failure is null)
            yield break;

        _turn.Report($"the mini-game cannot be loaded: {failure.GetBaseException().Message}");
        ResultMiniGameVoid(IdOf(_nameMiniGame), ResultGame.notPassed);
    }

    /// <summary>Only the first report of an opening counts.</summary>
    public void ResultMiniGameVoid(string _nameMiniGame, ResultGame _resultGame)
    {
        if (!_awaitsResult)
            return;
        _awaitsResult = false;
        Settle(_nameMiniGame, _resultGame);
        StartRoutine(ResultMiniGame());
    }

    /// <summary>Keeps a win as soon as the game is won, before its ending and the win window play out.</summary>
    public void Won(string _nameMiniGame)
    {
        if (_awaitsResult)
            Settle(_nameMiniGame, ResultGame.passed);
    }

    /// <summary>Answers whether the skip is paid for, now or earlier in the story.</summary>
    public bool BuyCompletedMiniGame(string miniGameName, int _priceOpenLevel)
    {
        if (!CanAfford(miniGameName, _priceOpenLevel))
            return false;
        if (controller.Data.HavePaidMiniGame(miniGameName))
            return true;

        UserData.AppleCount -= _priceOpenLevel;
        controller.Data.AddPaidMiniGame(miniGameName, _priceOpenLevel);
        return true;
    }

    /// <summary>Whether the skip was paid for before or the apples cover it. If not, says so.</summary>
    public bool CanAfford(string miniGameName, int _priceOpenLevel)
    {
        if (controller.Data.HavePaidMiniGame(miniGameName) || UserData.AppleCount >= _priceOpenLevel)
            return true;
        notEnoughApple.Active = true;
        return false;
    }

    public void ExitMenu() => loadSceneAsync.LoadScene(SceneNames.Menu);

    private void Keep(SceneObject instance)
    {
        if (instance.Get<MiniGameController>() is null)
        {
            instance.ReleaseAndDestroy();
            throw new InvalidDataException("its \".json\" names no kind of mini-game");
        }

        miniGame = instance;
    }

    // The result and the step past the line are saved together, as a shop saves its purchase, so that quitting
    // before the game has closed neither loses the result nor opens the game again.
    private void Settle(string _nameMiniGame, ResultGame _resultGame)
    {
        if (_isSettled)
            return;
        _isSettled = true;
        controller.Data.SetResultMiniGames(_nameMiniGame, _resultGame != ResultGame.notPassed);
        _turn.StepPast();
    }

    private IEnumerator<Wait> ResultMiniGame()
    {
        loadingScreen.Owner.Active = true;
        yield return Wait.Seconds(Pause);
        miniGame.ReleaseAndDestroy();
        yield return Wait.Seconds(Pause);
        yield return Wait.For(HideLoadingScreen());

        dontClick.Active = false;
        _turn.HandBack(HandBackDelay);
    }

    private IEnumerator<Wait> HideLoadingScreen()
    {
        loadingScreen.Play(Fader.HideState);
        yield return Wait.Seconds(Pause);
        loadingScreen.Owner.Active = false;
    }
}
