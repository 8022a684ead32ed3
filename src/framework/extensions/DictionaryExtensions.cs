namespace Services.Extensions;

/// <summary>Merging typed parameters, and looking a key up by its value.</summary>
public static class DictionaryExtensions
{
    /// <summary>A key that the target already has is overwritten.</summary>
    public static void AddFrom<T>(this IDictionary<string, object> target, IEnumerable<KeyValuePair<string, T>> source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        foreach (var (key, value) in source)
            target[key] = value!;
    }

    public static TKey? GetKeyByValue<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> dictionary, TValue value) =>
        dictionary.FirstOrDefault(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value)).Key;
}
