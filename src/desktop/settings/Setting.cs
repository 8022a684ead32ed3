using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Quillmere.Desktop;

/// <summary>One setting: a described property, with how it is named and read from text.</summary>
internal sealed class Setting(PropertyInfo property)
{
    private readonly Type _type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;

    public PropertyInfo Property => property;

    public string Name { get; } = JsonNamingPolicy.KebabCaseLower.ConvertName(property.Name);

    public string? Description { get; } = property.GetCustomAttribute<DescriptionAttribute>()?.Description;

    /// <summary>What a value looks like.</summary>
    public string Form => _type switch
    {
        { IsEnum: true } => string.Join('|', Enum.GetNames(_type)).ToLowerInvariant(),
        _ when _type == typeof(Uri) => "URL",
        _ when _type == typeof(WindowSize) => "WxH",
        _ when _type == typeof(bool) => "true|false",
        _ => Name switch { "data" or "content" => "DIR", "account" => "ID", _ => "TEXT" },
    };

    public static IEnumerable<Setting> Of<T>() =>
        typeof(T).GetProperties().Select(property => new Setting(property)).Where(setting => setting.Description is not null);

    /// <summary>Whether this is the setting meant by a switch, a variable or a member of the settings file.</summary>
    public bool IsCalled(string name) =>
        name.Replace("-", "").Replace("_", "").Equals(property.Name, StringComparison.OrdinalIgnoreCase);

    /// <param name="source">Where the text was given, as the player would name it: "--size", "QUILLMERE_SIZE".</param>
    public object Parse(string? text, string source) =>
        (string.IsNullOrWhiteSpace(text) ? null : TryParse(text))
        ?? throw new StartupException($"{source} takes {Form}, not \"{text}\". See --help.");

    private object? TryParse(string text) => _type switch
    {
        { IsEnum: true } => char.IsLetter(text[0]) && Enum.TryParse(_type, text, ignoreCase: true, out var value) ? value : null,
        _ when _type == typeof(Uri) =>
            Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? url : null,
        _ when _type == typeof(bool) => bool.TryParse(text, out var flag) ? flag : null,
        _ when _type == typeof(WindowSize) =>
            text.Split('x').Select(Side).ToList() is [> 0 and var width, > 0 and var height]
                ? new WindowSize(width, height)
                : null,
        _ => text,
    };

    private static int Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= 100 and <= 8192 ? side : 0;
}
