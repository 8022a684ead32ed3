namespace Quillmere.Engine;

/// <summary>A place in the draw order: first by sorting layer, then by order within it.</summary>
public readonly record struct Depth(int Layer, int Order) : IComparable<Depth>
{
    public static bool operator <(Depth a, Depth b) => a.CompareTo(b) < 0;

    public static bool operator >(Depth a, Depth b) => a.CompareTo(b) > 0;

    public static bool operator <=(Depth a, Depth b) => a.CompareTo(b) <= 0;

    public static bool operator >=(Depth a, Depth b) => a.CompareTo(b) >= 0;

    public int CompareTo(Depth other) => (Layer, Order).CompareTo((other.Layer, other.Order));
}
