/*
 * Turns a time into a number by easing between keyframes, and passes it to a callback that sets it
 * on something, such as an object's opacity. Apply remembers nothing between calls, so times may
 * come in any order.
 */
namespace Quillmere.Engine;

public enum Ease
{
    InOut,
    Out,
    Linear,
}

/// <summary>One number over time, given by keyframes in order of time.</summary>
public sealed class Track(Action<float> apply, params (float Time, float Value)[] keys)
{
    public Ease Ease { get; init; }

    internal float Duration => keys[^1].Time;

    public static Track Fade(SceneObject target, float from, float to, float seconds) =>
        new(value => target.Opacity = value, (0, from), (seconds, to));

    public static Track Scale(SceneObject target, float from, float to, float seconds) =>
        new(value => target.LocalScale = new Vector2(value), (0, from), (seconds, to)) { Ease = Ease.Out };

    /// <summary>
    /// A key holds one number, so the track runs from 0 to 1 and the callback mixes the two points.
    /// </summary>
    public static Track Move(SceneObject target, Vector2 from, Vector2 to, float seconds) =>
        new(t => target.LocalPosition = Vector2.Lerp(from, to, t), (0, 0), (seconds, 1)) { Ease = Ease.Out };

    internal void Apply(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        // Outside the keys the nearest value holds. A time equal to the last key's also ends here.
        if (next == 0 || next == keys.Length)
        {
            apply(keys[Math.Max(next - 1, 0)].Value);
            return;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        // Keys at 0 and 2 with time 0.5 give t = 0.25, which InOut eases to 0.15625.
        var t = (time - from.Time) / (to.Time - from.Time);
        apply(float.Lerp(from.Value, to.Value, Ease switch
        {
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Out => 1 - MathF.Pow(1 - t, 3),
            _ => t,
        }));
    }
}
