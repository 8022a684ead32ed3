/*
 * Turns serialisable dictionaries into JSON objects and back, since the serialiser's own
 * dictionary form would lose fields such as seasonRate. The factory finds the key and value types
 * by walking up the base classes, then builds a converter for the exact class asked for. Values go
 * back through the same options, so a dictionary inside a dictionary takes the same path.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Api;

/// <summary>Finds the <see cref="PairsConverter{TDictionary, TKey, TValue}"/> for each kind of serialisable dictionary.</summary>
internal sealed class PairsConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => KeyAndValueOf(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(PairsConverter<,,>).MakeGenericType([typeToConvert, .. KeyAndValueOf(typeToConvert)!]))!;

    /// <summary>
    /// Climbs until it meets SerializableDictionary itself: DictionarySeriesRates passes through
    /// DictionaryIntInt and yields int and int. Running out of base classes gives null, which means
    /// the type is not handled here.
    /// </summary>
    private static Type[]? KeyAndValueOf(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>) =>
            type.GetGenericArguments(),
        _ => KeyAndValueOf(type.BaseType),
    };
}

/// <summary>Stores a dictionary as its "pairs", followed by any fields that its class adds.</summary>
internal sealed class PairsConverter<TDictionary, TKey, TValue> : JsonConverter<TDictionary>
    where TDictionary : SerializableDictionary<TKey, TValue>, new()
    where TKey : notnull
{
    private const string Pairs = "pairs";

    /// <summary>
    /// Only public instance fields are found, so a property added to a dictionary class is not
    /// stored.
    /// </summary>
    private static readonly FieldInfo[] AddedFields = typeof(TDictionary).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public override TDictionary Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A dictionary must be an object.");

        var dictionary = new TDictionary();
        // Ends on the object's closing brace, where the serialiser requires a converter to leave
        // the reader.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == Pairs)
                Fill(dictionary, JsonSerializer.Deserialize<SerializableKeyValuePair<TKey, TValue>[]>(ref reader, options) ?? []);
            else if (Array.Find(AddedFields, field => field.Name == name) is { } field)
                field.SetValue(dictionary, JsonSerializer.Deserialize(ref reader, field.FieldType, options));
            else
                reader.Skip();
        }

        return dictionary;
    }

    public override void Write(Utf8JsonWriter writer, TDictionary value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(Pairs);
        JsonSerializer.Serialize(
            writer, value.Select(entry => new SerializableKeyValuePair<TKey, TValue>(entry.Key, entry.Value)), options);
        foreach (var field in AddedFields)
        {
            writer.WritePropertyName(field.Name);
            JsonSerializer.Serialize(writer, field.GetValue(value), options);
        }

        writer.WriteEndObject();
    }

    private static void Fill(TDictionary dictionary, SerializableKeyValuePair<TKey, TValue>[] pairs)
    {
        foreach (var pair in pairs)
        {
            // A missing number is not null but 0, so {"key":"a"} is accepted for int values and
            // refused for text.
            if (pair.key is null || pair.value is null || !dictionary.TryAdd(pair.key, pair.value))
                throw new JsonException($"The pair with the key \"{pair.key}\" is incomplete or occurs twice.");
        }
    }
}
