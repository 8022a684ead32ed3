namespace Quillmere.Engine;

/// <summary>Equality of floats that forgives rounding.</summary>
public static class Approximate
{
    public static bool Equal(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
