using System.Text.Json;
using System.Text.Json.Serialization;

namespace Services.Configs;

/// <summary>Reads the designers' JSON files that ship inside the game.</summary>
public static class SettingsAsset
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>None when the file is missing. One that cannot be read counts as missing, after an error that says why.</summary>
    public static T? Load<T>(string path) where T : class =>
        Assets.BuiltIn<TextAsset>(path) is { } asset ? Read<T>(path, asset.Text) : null;

    /// <summary>The setting that the text of its file holds; none if it cannot be read, after an error. Any thread may ask.</summary>
    public static T? Read<T>(string path, string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            EngineLog.Error($"{path}.json cannot be read: {e.Message}");
            return null;
        }
    }
}
