using System.Text.Json;

namespace Quillmere.Engine;

/// <summary>
/// The recipe for a scene object behind a ".prefab" key: a picture, a ".json" of the same name, or both,
/// and the pictures in a folder of the same name.
/// </summary>
public sealed class Template : Asset
{
    private static readonly JsonSerializerOptions SettingsFormat = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly JsonElement _settings;

    internal Template(string key, string name, Sprite? sprite, SpriteAtlas atlas, JsonElement settings)
        : base(name)
    {
        (Key, Sprite, Atlas, _settings) = (key, sprite, atlas, settings);
        Kind = settings.TryGetProperty("kind", out var kind) ? kind.GetString() : null;
    }

    public string Key { get; }

    /// <summary>The "kind" that the ".json" names, if it does.</summary>
    public string? Kind { get; }

    public Sprite? Sprite { get; }

    /// <summary>The template's own picture and those of its folder.</summary>
    public SpriteAtlas Atlas { get; }

    /// <summary>Reads the ".json" as a record. A template without one reads as an empty object.</summary>
    public T ReadSettings<T>() => HasListWithNull(_settings)
        ? throw new InvalidDataException("a list in its \".json\" holds null")
        : _settings.Deserialize<T>(SettingsFormat)!;

    internal override void Prepare(float scale) => Atlas.Prepare(scale);

    internal override void Unload() => Atlas.Unload();

    // The serializer checks members against their annotations, but not the items of a list.
    private static bool HasListWithNull(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Any(member => HasListWithNull(member.Value)),
        JsonValueKind.Array =>
            element.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Null || HasListWithNull(item)),
        _ => false,
    };
}

/// <summary>One entry of the closed list of things that a template can be.</summary>
/// <param name="Build">
/// Adds components to the new object, which already has a sprite renderer if the template has a picture.
/// </param>
/// <param name="IsDefaultFor">Claims, by key, the templates that name no kind. The first kind that claims one gets it.</param>
public sealed record TemplateKind(string Name, Action<SceneObject, Template> Build, Func<string, bool>? IsDefaultFor = null);
