/*
 * Plays one line of dialogue at a time as a small state machine driven by flags. ShowMessage fills
 * and places the bubble of the speaker's side and puts the speaker on stage; after a pause,
 * OnFrame slides the bubble in and starts RevealCharacters, which uncovers the text. The
 * HideMessage routine later takes the speaker away and lets OnFrame slide the bubble out. IsBusy
 * covers all these phases, and Answer takes no press while it is true.
 */
namespace Quillmere.StoryScene;

/// <summary>The dialogue window: slides a bubble in, types the line and shows who says it.</summary>
public sealed class Message : Component
{
    public const string NarratorName = "...";

    private const string ItalicMarker = "(italic)";
    private const float timeShowSymbol = 0.0025f;
    private const float PauseSeconds = 0.25f;

    private static readonly Vector2 _scaleMirrored = new(-1, 1);

    public Answer answer = null!;
    public Controller controller = null!;
    public Protagonist LeftCharacter = null!;
    public Protagonist RightCharacter = null!;

    /// <summary>One bubble for each <see cref="speakerSide"/>.</summary>
    public Bubble[] sideMessage = [];

    private bool checkNeedApples;
    /// <summary>
    /// Progress from 0 to 1 of whichever slide is running, in or out. It goes back to 0 when a
    /// slide ends, ready for the next.
    /// </summary>
    private float currentPathPosition;
    private float delayDisplayingMessages;
    private string nameEmotion = "";
    private string newMessage = "";
    private float waitingTime;
    private string? textTagReplacement;

    public enum speakerSide
    {
        Left,
        Right,
        Author,
    }

    /// <summary>The slot that shows the speaker, if any does.</summary>
    public Protagonist? currentCharacter { get; private set; }

    public speakerSide endSpeakerSide { get; private set; }

    public bool showMessageWindow { get; private set; }

    public bool hideMessageWindow { get; private set; }

    public bool showTextMessage { get; private set; }

    /// <summary>A line has been shown in full, so the bubble may be hidden.</summary>
    public bool visibledMessage { get; private set; }

    /// <summary>
    /// showMessageWindow is set as soon as ShowMessage runs, so the pause before the slide counts
    /// as busy too.
    /// </summary>
    public bool IsBusy => showMessageWindow || hideMessageWindow || showTextMessage;

    /// <summary>The bubble of the latest line.</summary>
    public Bubble Bubble => sideMessage[(int)endSpeakerSide];

    /// <summary>Keeps an expression for the next line only.</summary>
    public void facialExpression(string _nameEmotion, float _waitingTime) =>
        (nameEmotion, waitingTime) = (_nameEmotion, _waitingTime);

    /// <summary>Names the food that "FoodTag" stands for from now on.</summary>
    public void SetNewRule(string? v)
    {
        if (!string.IsNullOrWhiteSpace(v))
            textTagReplacement = v;
    }

    public void ShowMessage(
        string _name, string _message, speakerSide _speakerSide, SceneObject? speakerCharacter, bool _withAnswers)
    {
        if (!Enum.IsDefined(_speakerSide))
            throw new ArgumentOutOfRangeException(nameof(_speakerSide));

        (endSpeakerSide, delayDisplayingMessages, currentPathPosition) = (_speakerSide, PauseSeconds, 0);
        (showMessageWindow, hideMessageWindow, checkNeedApples) = (true, false, true);
        // The previous line may have used another side's bubble, so all of them are put out of
        // sight, not just the one about to be used.
        foreach (var bubble in sideMessage)
            bubble.Slide(0);

        // The marker goes first together with its space, then alone: "(italic) Hello" becomes
        // "Hello". The other way round, the space would stay at the front.
        newMessage = _message.Replace($"{ItalicMarker} ", "").Replace(ItalicMarker, "");
        Bubble.Line.TMPText.Style = _message.Contains(ItalicMarker) ? FontStyle.Italic : FontStyle.Regular;
        Bubble.Line.TMPText.MaxVisibleCharacters = 0;
        Bubble.Line.Set(() => ReplaceTagMessage(newMessage));

        // The label itself turns the hero's and the pet's placeholders into the names that the player typed.
        var isPlaceholder = _name is StoryConsts.CHARACTER_NAME or StoryConsts.PET_NAME or NarratorName;
        Bubble.Name.Set(() => isPlaceholder ? _name : _name.Localize());

        // Fit measures the texts, so both must be set by now. The height comes from the buttons
        // opened last, so a question has to be opened on the answer panel before its line is
        // shown.
        var place = Bubble.Fit(_withAnswers ? answer.Height : 0);
        if (_withAnswers)
            answer.HangUnder(place, _speakerSide);

        // The expression is copied and cleared before the speaker is looked at, so a narrator's
        // line uses it up as well instead of passing it on to the next speaker.
        var (emotion, delay) = (nameEmotion, waitingTime);
        facialExpression("", 0);
        if (_speakerSide != speakerSide.Author)
            ShowSpeaker(_name, speakerCharacter, emotion, delay);
    }

    public IEnumerator<Wait> HideMessage()
    {
        yield return Wait.Seconds(0.1f);
        currentCharacter?.Hide();
        currentCharacter = null;
        // The speaker leaves in any case, but the bubble slides out only if a line was shown in
        // full and has not been hidden since. A slide out that is already running goes on.
        hideMessageWindow |= visibledMessage;
    }

    protected override void OnFrame()
    {
        delayDisplayingMessages -= FPS.deltatime;
        if (!hideMessageWindow && !(showMessageWindow && delayDisplayingMessages <= 0))
            return;

        // A slide in takes 1 / 4 = 0.25 s, and a slide out half of that.
        var speed = Bubble.speedShow * (hideMessageWindow ? 2 : 1);
        currentPathPosition = MathF.Min(1, currentPathPosition + Clock.DeltaTime * speed);
        Bubble.Slide(showMessageWindow ? currentPathPosition : 1 - currentPathPosition);
        // MathF.Min caps the position at exactly 1, so the comparison is reliable.
        if (currentPathPosition == 1)
        {
            if (showMessageWindow)
                StartRoutine(RevealCharacters());
            visibledMessage &= !hideMessageWindow;
            (showMessageWindow, hideMessageWindow, currentPathPosition) = (false, false, 0);
        }

        // This is reached only once the pause is over, so the apples appear as the bubble starts
        // to move, and the flag limits that to once a line.
        if (checkNeedApples)
            answer.CheckNeedApples();
        checkNeedApples = false;
    }

    /// <summary>
    /// The line is looked up first, because the tag is replaced in the localized text; the food's
    /// name is localized separately.
    /// </summary>
    private string ReplaceTagMessage(string message) =>
        message.Localize().Replace(ScenarioConsts.FoodTag, textTagReplacement.Localize());

    private void ShowSpeaker(string name, SceneObject? character, string emotion, float delay)
    {
        var slot = endSpeakerSide == speakerSide.Left ? LeftCharacter : RightCharacter;

        // The hero is drawn turned to the right and everyone else to the left; all must face the middle.
        var isHero = name.Contains(StoryConsts.CHARACTER_NAME, StringComparison.OrdinalIgnoreCase);
        // Unmirrored are the hero in the left slot and anyone else in the right one; the hero on
        // the right and others on the left are flipped.
        slot.Owner.LocalScale = isHero == (slot == LeftCharacter) ? Vector2.One : _scaleMirrored;
        if (character is null)
            return;

        var (isPet, data) = (name == StoryConsts.PET_NAME, controller.Data);
        // The slot is already on stage, so its figure stays and only the expression changes. The
        // object passed in is then not needed and is destroyed here; otherwise the slot receives
        // it below.
        if (currentCharacter == slot)
        {
            character.ReleaseAndDestroy();
            if (isPet)
                slot.ShowPetEmotion(data.GetPetSkin, emotion, delay, togetherCharacter: false);
            else
                slot.ShowEmotion(name, emotion, delay, togetherCharacter: false);
            return;
        }

        currentCharacter = slot;
        slot.ReleaseProtagonist(character);
        if (isPet)
            slot.ShowPetProtagonist(character, data.GetPet, data.GetPetSkin, emotion, delay);
        else
            slot.ShowProtagonist(character, name, emotion, delay);
    }

    private IEnumerator<Wait> RevealCharacters()
    {
        showTextMessage = true;
        var (label, start) = (Bubble.Line.TMPText, Clock.Time);
        // The count follows the time passed, not the frames: at 0.0025 s a character, 60
        // characters take 0.15 s, and a slow frame just uncovers more at once. An empty line ends
        // the loop at the first test.
        while ((label.MaxVisibleCharacters = (int)((Clock.Time - start) / timeShowSymbol)) < label.CharacterCount)
            yield return Wait.NextFrame;

        // showTextMessage stays true during this pause, so an answer cannot be pressed until 0.25
        // s after the last character.
        yield return Wait.Seconds(PauseSeconds);
        (visibledMessage, showTextMessage) = (true, false);
    }
}
