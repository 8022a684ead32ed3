using Services.Windows;

namespace Quillmere.Tests;

/// <summary>Presses, drags and types without looking, and without waiting for anything to end.</summary>
/// <param name="pays">One that never pays in the store stays short of apples and pages.</param>
internal sealed class Monkey(Device game, Random random, bool pays)
{
    private static readonly string[] Typed = ["a", "Ada", "Агния", " ", "<b>{0}", "WELCOME", "🙂", "\t\n", new('W', 300)];

    private InputQueue Input => game.Host.Runtime.Input;

    /// <summary>Makes one gesture, and answers what it was.</summary>
    public string Act()
    {
        switch (random.Next(100))
        {
            case < 66 when Control() is var (name, point):
                Drag(point, point, moves: 0);
                return $"press {name}";
            case < 76 when Control() is var (name, point):
                Drag(point, Anywhere(), random.Next(1, 4));
                return $"drag {name}";
            case < 86:
                var spot = Anywhere();
                Drag(spot, spot, moves: 0);
                return "press anywhere";
            case < 90:
                Drag(Anywhere(), Anywhere(), random.Next(1, 4));
                return "drag anywhere";
            case < 92:
                Input.Wheel(Anywhere(), random.Next(-9, 10));
                return "wheel";
            case < 96:
                Input.Type(game.Host.Clipboard = random.Pick(Typed));
                return "type";
            default:
                Input.Press(random.Pick(Enum.GetValues<Key>()));
                return "key";
        }
    }

    /// <summary>From no time at all, so that gestures pile up in one frame, to long enough for a window to open.</summary>
    public void Pause()
    {
        for (var frames = random.Pick(0, 1, 1, 2, 3, 3, 5, 8); frames > 0; frames--)
            Step();
    }

    private void Step() => game.Step(random.Pick(1f / 60, 1f / 60, 0.05f, 0.1f, 0.1f, 0.3f));

    private Vector2 Anywhere() => new(random.NextSingle() * 1.1f - 0.05f, random.NextSingle() * 1.1f - 0.05f);

    private (string Name, Vector2 Point)? Control()
    {
        var controls = game.Root.GetInTree<Collider>().Select(collider => collider.Owner)
            .Where(owner => owner.Get<IPointerListener>() is not null).ToArray();
        random.Shuffle(controls);
        foreach (var control in controls)
        {
            // Left to chance, it would leave every story within a few lines.
            var leaves = control.Name is "Menu" && control.Get<PressButton>() is not null;
            if (!pays && control.Name == "ui.payment.confirm")
                continue;
            if ((!leaves || random.OneIn(8)) && Player.PointReaching(control) is { } point)
                return (control.Name, Camera.Main.WorldToViewport(point));
        }

        return null;
    }

    private void Drag(Vector2 from, Vector2 to, int moves)
    {
        Input.Press(from);
        if (random.OneIn(2))
            Step();
        for (var move = 1; move <= moves; move++)
        {
            Input.Move(Vector2.Lerp(from, to, (float)move / moves));
            Step();
        }

        // A release outside the window may never be heard of.
        if (!random.OneIn(40))
            Input.Release(to);
    }
}
