namespace Services.Extensions;

/// <summary>Adding several values to a set.</summary>
public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.UnionWith(values);
    }
}
