namespace Quillmere.SceneKit;

/// <summary>An entry of a layout table, made for one visible width.</summary>
public interface IWidthClass
{
    /// <summary>The world x of the view's right edge.</summary>
    float sizeCamera { get; }
}

public static class WidthClasses
{
    /// <summary>9:16 and everything narrower.</summary>
    public const float Phone = 5.4f;

    /// <summary>3:4.</summary>
    public const float Tablet = 7.2f;

    /// <summary>Of entries that are equally near, the first.</summary>
    public static T NearestTo<T>(this IEnumerable<T> entries, float sizeCamera) where T : class, IWidthClass =>
        entries.MinBy(entry => MathF.Abs(entry.sizeCamera - sizeCamera))
        ?? throw new ArgumentException("The layout table is empty.");
}
