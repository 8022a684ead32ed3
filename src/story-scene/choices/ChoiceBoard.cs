/*
 * Builds the choice panel and places it for each question. Build creates the Answer, its countdown
 * and a fixed set of reusable buttons, and each button reports a press to Answer.AnswerV by its
 * position. When a line with answers is shown, Arrange moves the list to the bubble's lower edge,
 * and the dial and the apples to one of its top corners. HeightOf is the shared measure: it gives
 * the buttons their places and tells the bubble how much room to leave.
 */
using InGame;
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The look of the choice panel: buttons hanging under the bubble, and the dial and the apples above it.</summary>
public sealed class ChoiceBoard
{
    // Four fit under a bubble that keeps clear of the face; the last two are there so that no question is lost.
    public const int MostAnswers = 6;
    private const float Gap = 0.14f;
    private const float GapUnderBubble = 0.2f;
    private const float FirstDelay = 0.6f;
    private const float DelayBetweenButtons = 0.1f;
    private const float CounterWidth = 2.7f;

    private static readonly TextStyle Caption = TextStyle.Body.OnDark;

    private readonly SceneObject _list;
    private readonly SceneObject _dial;

    private ChoiceBoard(Answer answer, SceneObject parent)
    {
        _list = new SceneObject("Answers", parent);
        _dial = answer.countdown.Widget.Under(parent);
        Pill(new Vector2(CounterWidth, 0.92f)).Named("Apples")
            .Holding(Icon(Icons.Apple).At(-0.8f, 0), Label(out var balance, TextStyle.Strong.OnDark, 1.6f).At(0.34f, 0))
            .Hidden().Fading().Under(parent).Out(out Fader counter);
        (Balance, countUserApple) = (balance, counter);
        Items = [.. Enumerable.Range(0, MostAnswers).Select(index => BuildItem(index, () => answer.AnswerV(index)))];
    }

    public IReadOnlyList<AnswerItem> Items { get; }

    public Fader countUserApple { get; }

    public TextLabel Balance { get; }

    private static Vector2 ButtonSize => new(MathF.Min(Bubble.Width, 11), Theme.Target);

    public static Answer Build(Controller controller)
    {
        var root = Group("Choices").OnLayer(Layers.Dialogue);
        var answer = new Answer
        {
            ControllerScr = controller,
            SpecificationsScr = controller.specifications,
            countdown = new Countdown(),
            notEnoughApples = ShortagePanel.ForApples(),
        };
        // The answer's OnCreate writes the balance through board, so the board is assigned before
        // the answer is added to the scene.
        answer.board = new ChoiceBoard(answer, root);
        return root.Object.Add(answer);
    }

    /// <summary>
    /// There is one gap fewer than there are buttons: three answers need 0.2 + 3 * Target + 2 *
    /// 0.14.
    /// </summary>
    public static float HeightOf(int answers) => GapUnderBubble + answers * (Theme.Target + Gap) - Gap;

    public void Arrange(Rect bubble, Message.speakerSide side, bool withDial)
    {
        _list.Position = new Vector2(0, bubble.Bottom);
        // Inactive looks are included because they may be the ones shown later, and their slide
        // takes its direction from this side.
        foreach (var mover in _list.GetInTree<ShowAnswerButton>(includeInactive: true))
            mover.currentSideMessage = side;

        // The bubble is centred on x = 0, so the sign alone mirrors the layout. With bubble.Right
        // at 5.8 the edge is 5.3 and the dial's centre lands at 4.45, or at -4.45 for a speaker on
        // the right. The narrator shares the left speaker's corner.
        var corner = side == Message.speakerSide.Right ? -1 : 1;
        var edge = bubble.Right - 0.5f;
        _dial.Position = new Vector2(corner * (edge - Countdown.Diameter / 2), bubble.Top + 1.5f);
        // Without a dial the apples move up into the corner themselves.
        edge -= withDial ? Countdown.Diameter + Theme.Gap : 0;
        countUserApple.Owner.Position = new Vector2(corner * (edge - CounterWidth / 2), bubble.Top + 1.12f);
    }

    private static Widget Look(string name, Widget face, int index, Action onPress, out ShowAnswerButton mover)
    {
        var button = Button(name, face, onPress).Out(out PressButton press);

        // An answer fades in before it can be pressed, and must not look switched off meanwhile.
        button.Object.Get<DimWhenOff>()!.Destroy();
        // At 4 slides a second, one slide takes 0.25 s. The third button starts after 0.6 + 2 *
        // 0.1 = 0.8 s and rests at 1.05 s; if it is the last, Answer's freeze ends at 1.1 s, just
        // after it.
        mover = new ShowAnswerButton(press) { speedShow = 4, delay = FirstDelay + index * DelayBetweenButtons };
        return Group(name, button).Hidden().With(new SpriteGroup()).With(mover);
    }

    private AnswerItem BuildItem(int index, Action onPress)
    {
        var half = ButtonSize.X / 2;
        var free = ButtonFace(ButtonStyle.Dark, ButtonSize).Holding(StoryText(out var freeLabel, Caption, ButtonSize.X - 0.8f));
        // The paid text is 2.4 narrower than the button and centred 0.8 to the left. It so keeps
        // 0.4 free on the left, like the free text, and 2.0 on the right for the price and the
        // icon.
        var paid = ButtonFace(ButtonStyle.Gold, ButtonSize).Out(out Panel paidFace).Holding(
            StoryText(out var paidLabel, Caption with { Font = FontStyle.Bold }, ButtonSize.X - 2.4f).At(-0.8f, 0),
            Label(out var price, TextStyle.Strong.Right, 0.9f).At(half - 1.56f, 0),
            Icon(null, 0.7f).At(half - 0.68f, 0).Out(out SpriteRenderer icon),
            Icon(Icons.Lock, 0.56f, Theme.Parchment).At(half - 0.68f, 0).Out(out SceneObject padlock));

        // Two lines fit only at the smallest size, so a long answer shrinks before it wraps.
        foreach (var label in new[] { freeLabel.TMPText, paidLabel.TMPText })
            label.Size = label.Size with { Y = 0.74f };

        var looks = Group($"Answer {index}",
            Look("Free", free, index, onPress, out var freeMover), Look("Paid", paid, index, onPress, out var paidMover));
        // HeightOf(index + 1) reaches down to this button's lower edge, and half a button back up
        // is its centre: -0.2 - Target / 2 for the first one.
        return looks.At(0, Theme.Target / 2 - HeightOf(index + 1)).Under(_list).Object.Add(new AnswerItem
        {
            _labelFree = freeLabel,
            _labelPaid = paidLabel,
            _paidIcon = new BorrowedPicture(icon),
            _price = price,
            _paidFace = paidFace,
            _padlock = padlock,
            _containerFree = freeMover,
            _containerPaid = paidMover,
        });
    }
}
