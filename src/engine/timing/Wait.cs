namespace Quillmere.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    /// <summary>After that much game time, in the next frame at the earliest.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>In the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine in place, and goes on in the frame in which that one ends.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new() { Inner = routine };
}
