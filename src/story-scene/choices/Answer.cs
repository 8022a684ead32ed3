using InGame;

namespace Quillmere.StoryScene;

/// <summary>The choice panel: free, paid and gated answers, and the menu of an illusion choice.</summary>
public sealed class Answer : Component
{
    private const float FreezeAfterLastButton = 0.3f;

    public Controller ControllerScr = null!;
    public Specifications SpecificationsScr = null!;
    public ChoiceBoard board = null!;
    public Countdown countdown = null!;
    public Fader notEnoughApples = null!;

    private string[] allSpecificationsString = [];
    private string originalName = "";
    private bool isWaitingForNetwork;
    private float freezeTime;
    private int numberSelectedAnswer;
    private (string Name, int Needed, int Current)? _gate;
    private List<int>? needCountApple;
    private int _buttons;
    private LineTurn _turn = null!;

    // For an illusion choice, the option behind each button.
    private List<(int Option, string Link)>? _illusion;

    public bool inAnswer { get; private set; }

    /// <summary>Whether a press would be taken now.</summary>
    public bool AwaitsAnswer => inAnswer && !isWaitingForNetwork && freezeTime <= 0 && !ControllerScr.MessageScr.IsBusy
        && !ControllerScr.wardrobe.HoldsStory;

    /// <summary>The room that the open answers need under the bubble.</summary>
    public float Height => ChoiceBoard.HeightOf(_buttons);

    private static IUserData UserData => ServicesProvider.Get<ISaveService>().UserData;

    private IReadOnlyList<AnswerItem> _answerItems => board.Items;

    /// <summary>No countdown or purchase is about to answer for the player.</summary>
    public bool WaitsIndefinitely => !countdown.timerQuestion && !isWaitingForNetwork;

    public bool Actived() => inAnswer;

    /// <summary>The first answer of the next question needs that much of a stat, as it stands now.</summary>
    public void CharacteristicAnswer(string name, int needed) =>
        _gate = (name, needed, ControllerScr.ObtainingCharacteristics(name));

    /// <summary>The prices of the next question's answers. Those past the end of the list are free.</summary>
    public void AppleAnswer(List<int> prices) => needCountApple = prices;

    public void TimerQuestion(float seconds, int numberAutoAnswer) => countdown.NewTaskTimer(seconds, numberAutoAnswer);

    /// <summary>Stops a countdown that would pick an answer past those of the question, and says whether it did.</summary>
    public bool StopsCountdownPast(int count)
    {
        if (!countdown.timerQuestion || countdown.numberAutoAnswer < count)
            return false;
        countdown.Stop();
        return true;
    }

    /// <summary>Opens the panel for a question.</summary>
    public void Data(int count, string[] answers, string[] changes, string key)
    {
        (allSpecificationsString, originalName, _illusion) = (changes, key, null);
        for (var i = 0; i < count; i++)
        {
            if (_gate is var (stat, needed, _) && i == 0)
            {
                var icon = ControllerScr.Data.HasCharacteristics(stat) ? ControllerScr.Resources.GetCharacteristics(stat) : null;
                _answerItems[i].SetupCharacteristics(answers[i], needed, icon);
            }
            else if (_gate is null && i < needCountApple?.Count)
            {
                if (ControllerScr.Data.HavePaidAnswer(key, i))
                    needCountApple[i] = 0;
                _answerItems[i].SetupApple(answers[i], needCountApple[i]);
            }
            else
            {
                _answerItems[i].SetupFree(answers[i]);
            }
        }

        // A gate shows the other answers as free, so they must be.
        if (_gate is not null)
            needCountApple = null;
        Open(count, count);
    }

    /// <summary>Opens the panel with the options of an illusion choice that have not been taken yet.</summary>
    public void Data(int count, string[] labels, string[] links)
    {
        var flags = ControllerScr.Data.IllusionChoice;
        _illusion = [.. links.Index().Where(option => flags.ElementAtOrDefault(option.Index))];
        needCountApple = null;
        foreach (var (button, (option, _)) in _illusion.Index())
            _answerItems[button].SetupFree(labels[option]);
        Open(_illusion.Count, count);
    }

    public void HangUnder(Rect bubble, Message.speakerSide side) => board.Arrange(bubble, side, countdown.timerQuestion);

    /// <summary>Shows the player's apples beside a question that asks for some.</summary>
    public void CheckNeedApples()
    {
        if (inAnswer && needCountApple is not null)
            board.countUserApple.Show();
    }

    /// <summary>The press of an answer's button.</summary>
    public void AnswerV(int button)
    {
        if (!AwaitsAnswer || button >= _buttons)
            return;

        numberSelectedAnswer = button;
        if (_illusion?[button] is var (option, link))
        {
            Close();
            ControllerScr.IllusionChoiceAnswer(option, link);
        }
        else if (button < needCountApple?.Count)
        {
            if (UserData.AppleCount < needCountApple[button])
                notEnoughApples.Show();
            else
                CheckInternetAndActionSelectedAnswerAsync().HandleExceptionToLogger();
        }
        else if (button == 0 && _gate?.Current < _gate?.Needed)
        {
            ControllerScr.notifications.ShowMessage("ui.notification.spec_lack");
        }
        else
        {
            ActionSelectedAnswer();
        }
    }

    public async Task CheckInternetAndActionSelectedAnswerAsync()
    {
        isWaitingForNetwork = true;
        try
        {
            if (await PaymentCheck.IsOnline())
                ActionSelectedAnswer();
        }
        finally
        {
            isWaitingForNetwork = false;
        }
    }

    public void ActionSelectedAnswer() => _turn.Try(() =>
    {
        var answer = numberSelectedAnswer;
        SpecificationsScr.SetSpecifications(allSpecificationsString[answer], 0);
        ControllerScr.SaveAnswerOriginalQuestion(originalName, answer);
        if (PriceOf(answer) is var price and not 0)
        {
            UserData.AppleCount -= price;
            ControllerScr.Data.AddPaidAnswer(originalName, price, answer);
        }

        Close();
        _turn.HandBack();
    });

    /// <summary>Takes the buttons away, and forgets the gate, the prices and the countdown.</summary>
    public void Close()
    {
        (inAnswer, _gate, needCountApple) = (false, null, null);
        countdown.Stop();
        board.countUserApple.Hide();
        foreach (var item in _answerItems)
            item.Hide();
    }

    protected override void OnCreate()
    {
        ServicesProvider.Get<ISignalBus>().Subscribe<CountAppleSignal>(ShowBalance);
        ShowBalance(null);
    }

    protected override void OnDestroy() => ServicesProvider.Get<ISignalBus>().Unsubscribe<CountAppleSignal>(ShowBalance);

    protected override void OnFrame()
    {
        if (!inAnswer)
            return;
        freezeTime -= Clock.DeltaTime;
        if (freezeTime > 0 || !countdown.timerQuestion)
            return;

        // The countdown presses once. Pressing a refused answer again and again would lock the player out of the others.
        if (AutoAnswer() is not { } button)
            return;
        countdown.Run();
        _answerItems[button].LookPressed(countdown.IsPressing);
        if (countdown.HasPressed && AwaitsAnswer)
        {
            countdown.Stop();
            AnswerV(button);
        }
    }

    private void Open(int buttons, int count)
    {
        (_turn, _buttons, inAnswer, isWaitingForNetwork) = (ControllerScr.Turn, buttons, true, false);
        freezeTime = _answerItems[count - 1].Delay + FreezeAfterLastButton;
        if (countdown.timerQuestion && AutoAnswer() is null)
            countdown.Stop();
        if (countdown.timerQuestion)
            countdown.Show();
    }

    /// <summary>
    /// The answer that the countdown takes. It never spends apples: where its own answer is paid and not yet bought, it
    /// takes the first that costs nothing, and where every answer costs some it has none to take.
    /// </summary>
    private int? AutoAnswer()
    {
        var own = Math.Min(countdown.numberAutoAnswer, _buttons - 1);
        return Enumerable.Range(0, _buttons).Prepend(own).Cast<int?>().FirstOrDefault(button => PriceOf(button!.Value) == 0);
    }

    // An answer bought earlier is priced at 0 when the question opens.
    private int PriceOf(int button) => needCountApple?.ElementAtOrDefault(button) ?? 0;

    private void ShowBalance(CountAppleSignal? signal) => board.Balance.Text = $"{UserData.AppleCount}";
}
