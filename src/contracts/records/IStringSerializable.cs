namespace Api;

/// <summary>A record with a JSON form.</summary>
public interface IStringSerializable<out T>
{
    string GetSerializedString(bool pretty = false);

    /// <summary>Reads a new record; this one stays as it is.</summary>
    T DeserializeFromString(string source);
}

public interface IStringSerializableUpdatable<out T> : IStringSerializable<T>
{
    void UpdateFromSerializedString(string source);
}
