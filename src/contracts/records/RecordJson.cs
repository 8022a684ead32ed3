using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Api;

/// <summary>
/// The JSON form of saved and sent records: their fields, by name, in the order declared. An absent text or list is
/// written empty, unless it is left out while absent. A member that is missing or null on reading keeps the record's
/// default, and unknown members are ignored.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter(), new PairsConverterFactory() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreFieldsOnly } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T record, bool pretty = false) => JsonSerializer.Serialize(record, pretty ? Indented : Compact);

    /// <exception cref="JsonException">The text is not the JSON of such a record.</exception>
    public static T Read<T>(string source) =>
        JsonSerializer.Deserialize<T>(source, Compact) ?? throw new JsonException($"null is not a {typeof(T).Name}.");

    private static void StoreFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in type.Properties.ToList())
        {
            if (member.AttributeProvider is not FieldInfo)
                type.Properties.Remove(member);
            else if (member.Set is { } set && !member.PropertyType.IsValueType)
                member.Set = (record, value) => SetUnlessNull(set, record, value);

            if (member.Get is { } get && member.PropertyType.IsAssignableTo(typeof(IList)) && member.ShouldSerialize is null)
                member.Get = record => get(record) ?? Activator.CreateInstance(member.PropertyType);
        }
    }

    private static void SetUnlessNull(Action<object, object?> set, object record, object? value)
    {
        if (value is IList list && list.Contains(null))
            throw new JsonException("A list holds null.");
        if (value is not null)
            set(record, value);
    }

    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
