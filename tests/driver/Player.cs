using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillmere.Driver;

/// <summary>Does to a headless run what a person does to the window: waits, looks, taps, drags and types.</summary>
public abstract partial class Player
{
    private const float Patience = 30;

    public abstract HeadlessHost Host { get; }

    public string Scene => Host.Runtime.ActiveScene;

    public SceneObject Root => Host.Runtime.Root;

    /// <summary>The labels that show on screen, covered by a window or not.</summary>
    public IEnumerable<TextLabel> Labels => Root.GetInTree<TextLabel>().Where(label => IsShown(label) && label.VisibleText != "");

    public List<string> Texts => [.. Labels.Select(label => label.VisibleText)];

    /// <summary>The names of the sprites that show on screen.</summary>
    public List<string> Sprites => [.. Root.GetInTree<SpriteRenderer>().Where(IsShown).Select(renderer => renderer.Sprite!.Name)];

    /// <summary>Every error and exception logged in this run.</summary>
    public List<string> Errors =>
        [.. Host.Log.Where(
            line => line.Kind is LogKind.Error or LogKind.Exception or LogKind.Assert).Select(line => line.Message)];

    public bool Logged(string text) => Host.Log.Exists(line => line.Message.Contains(text));

    public bool Sees(string text) => Labels.Any(label => label.VisibleText.Contains(text));

    /// <summary>The first component of a type, active or not.</summary>
    public T Find<T>() =>
        Root.GetInTree<T>(includeInactive: true).FirstOrDefault() ?? throw Failure($"There is no {typeof(T).Name}");

    public void Step(float seconds = HeadlessHost.FrameSeconds) => Host.Step(seconds);

    public void Wait(float seconds) => Host.Run(seconds);

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds / HeadlessHost.FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
                throw Failure($"Waited {seconds} s of game time for {what}");
            Step();
        }
    }

    public void WaitFor(string text) => WaitUntil(() => Sees(text), what: $"the text \"{text}\"");

    public T WaitFor<T>(Task<T> task)
    {
        WaitUntil(() => task.IsCompleted, what: "a task");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Where a press reaches the control with that caption or object name, if one can be reached now.</summary>
    public Vector2? Locate(string captionOrName)
    {
        var captioned = Labels.Where(label => label.VisibleText.Trim() == captionOrName).Select(label => label.Owner);
        var named = Root.Tree().Where(node => node.Name == captionOrName && node.OpacityInTree > 0);
        return captioned.Concat(named).Select(PointReaching).FirstOrDefault(point => point is not null);
    }

    /// <summary>Waits until the control can be reached and has come to rest, then presses it through real hit-testing.</summary>
    public void Tap(string captionOrName)
    {
        Vector2? point = null;
        WaitUntil(() => point == (point = Locate(captionOrName))
            && point is not null, what: $"a control \"{captionOrName}\" to press");
        Tap(point!.Value);
    }

    /// <summary>Presses and releases at a world point, and waits for a button there to spring back.</summary>
    public void Tap(Vector2 point)
    {
        Drag(point, point, frames: 0);
        Wait(0.15f);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        var input = Host.Runtime.Input;
        input.Press(Camera.Main.WorldToViewport(from));
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            input.Move(Camera.Main.WorldToViewport(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        input.Release(Camera.Main.WorldToViewport(to));
        Step();
    }

    /// <summary>Waits for the keyboard to open, then types.</summary>
    public void Type(string text)
    {
        WaitUntil(() => Host.Runtime.Input.IsTakingText, what: "the keyboard");
        Host.Runtime.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Host.Runtime.Input.Press(key);
        Step();
        Step();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var frame = Host.Capture();
        using var file = File.Create(path);
        frame.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public static Vector2? PointReaching(SceneObject node)
    {
        if (node.GetInParents<Collider>() is not { } collider
            || collider.Owner.Get<IPointerListener>() is not Component { IsRunning: true })
            return null;
        var point = collider.Owner.ToWorld(collider.Boxes[0].Center);
        return Camera.Main.View.Contains(point) && Collider.At(point) == collider ? point : null;
    }

    internal InvalidOperationException Failure(string what) =>
        new($"{what}.\nScene: {Scene}\nOn screen: {string.Join(" | ", Texts)}\nErrors: {string.Join("\n", Errors.Take(5))}");

    private static bool IsShown(Renderer renderer) =>
        renderer is { IsRunning: true, Alpha: > 0, Owner.OpacityInTree: > 0 } && renderer.Bounds.Overlaps(Camera.Main.View);
}
