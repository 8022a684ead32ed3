/*
 * Draws the dial of a timed question and keeps its time, but leaves the answering to Answer.
 * NewTaskTimer arms it, Show reveals the dial, and Answer then calls Run once a frame until
 * HasPressed is true and a press would be taken; it then calls Stop and presses the button. The
 * time left is held in timerAnswer, which runs on below zero to time the pretended press.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The dial of a timed question, and its ticking.</summary>
public sealed class Countdown
{
    public const float Diameter = 1.7f;

    private const float fakepressTimeDelay = 0.15f;

    private readonly Fader _dial;
    private readonly Arc circle = new() { Radius = Diameter / 2 - 0.14f, Color = Theme.Apple, SweepDegrees = 0 };
    private readonly SceneObject arrow;
    private readonly AudioSource timerSource = new() { Clip = Sounds.Tick, Loops = true };
    private float timerAnswer;
    private float originalTimer;

    public Countdown()
    {
        var face = Card(new Vector2(Diameter)).Out(out Panel rim);
        (rim.CornerRadius, rim.EdgeWidth, rim.Shadow) = (Diameter, 0.09f, 0.16f);
        var hand = Group("Hand", Plate(new Vector2(0.08f, 0.66f), Theme.Ink).At(0, 0.3f)).Out(out arrow);
        face.Holding(Group("Time gone").With(circle));
        for (var hour = 0; hour < 12; hour++)
        {
            var mark = Plate(new Vector2(0.04f, hour % 3 == 0 ? 0.16f : 0.08f), Theme.Plum).At(0, 0.62f);
            face.Holding(Group("Mark", mark).Turned(30 * hour));
        }

        face.Holding(hand, Plate(new Vector2(0.2f), Theme.Ink), Plate(new Vector2(0.08f), Theme.Gold));

        timerSource.Output = SoundManager.soundManager?.sourceSound.Output;
        Widget = Group("Dial", face).Hidden().With(new SpriteGroup()).With(timerSource).Fading(face).Out(out _dial);
    }

    public Widget Widget { get; }

    /// <summary>Whether a countdown is armed or running.</summary>
    public bool timerQuestion { get; private set; }

    public int numberAutoAnswer { get; private set; }

    /// <summary>The time is up, and the automatic answer is being held down.</summary>
    public bool IsPressing => timerAnswer <= 0 && !HasPressed;

    /// <summary>
    /// The button is held down for 0.15 s: a countdown of 10 s starts the press at 10 s and
    /// completes it at 10.15 s.
    /// </summary>
    public bool HasPressed => timerAnswer <= -fakepressTimeDelay;

    public void NewTaskTimer(float seconds, int autoAnswer) =>
        (timerQuestion, timerAnswer, originalTimer, numberAutoAnswer) = (true, seconds, seconds, autoAnswer);

    public void Show()
    {
        TurnTo(0);
        _dial.Show();
    }

    /// <summary>Lets one frame of the time pass.</summary>
    public void Run()
    {
        if (!timerSource.IsPlaying)
            timerSource.Play();
        timerAnswer -= Clock.DeltaTime;
        // With 8 of 10 seconds left, the hand stands at 360 * (1 - 0.8) = 72 degrees. The test for
        // time left also keeps a countdown of 0 seconds from dividing by zero.
        TurnTo(timerAnswer > 0 ? 360 * (1 - timerAnswer / originalTimer) : 360);
    }

    public void Stop()
    {
        // The time left keeps its last value, so after a stop only timerQuestion tells that no
        // countdown is on.
        timerQuestion = false;
        timerSource.Stop();
        _dial.Hide();
    }

    private void TurnTo(float degrees) => (arrow.Rotation, circle.SweepDegrees) = (-degrees, MathF.Floor(degrees));
}
