namespace Api;

/// <summary>A dictionary in insertion order, stored as <c>{"pairs":[{"key":…,"value":…}]}</c>.</summary>
public class SerializableDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Adds every entry of the source. A key that is already here is an error, and ends the fill.</summary>
    public void FillFrom(IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        foreach (var (key, value) in source)
            Add(key, value);
    }
}

public struct SerializableKeyValuePair<TKey, TValue>(TKey key, TValue value)
{
    public TKey key = key;
    public TValue value = value;
}
