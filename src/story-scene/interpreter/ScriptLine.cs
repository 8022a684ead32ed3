using System.Globalization;

namespace Quillmere.StoryScene;

/// <summary>A line of the script as it is played. Reading what is not there throws, with words fit for the log.</summary>
public sealed class ScriptLine
{
    private readonly string[] _fields;

    public ScriptLine(string raw, int index)
    {
        var cleaned = string.Concat(raw.Where(letter => letter is not ('\n' or '\r' or '\t' or '\v')));
        (Text, Index) = (cleaned.EndsWith('>') ? cleaned[..^1] : cleaned, index);
        _fields = [.. Text.Split('>').Select(field => field.Trim(' ').Replace("icon=", "<sprite name=").Replace("*/", ">"))];
    }

    public string Text { get; }

    /// <summary>The line's step: blank lines and comments count.</summary>
    public int Index { get; }

    public string Keyword => _fields[0];

    /// <summary>How many fields there are, the keyword included.</summary>
    public int Count => _fields.Length;

    public bool IsBlankOrComment => Keyword == "" || Keyword.StartsWith("//", StringComparison.Ordinal);

    /// <summary>Whether the line marks a place to jump to. The word is read in any letter case.</summary>
    public bool IsLink => Count > 1 && Keyword.Equals(ScenarioConsts.LINK, StringComparison.OrdinalIgnoreCase);

    public string this[int field] => Optional(field) ?? throw new FormatException($"field {field} is missing");

    /// <summary>The form in which a link's name and a jump's target are compared: no letter case, no spaces.</summary>
    public static string LinkName(string name) => ScriptKey.Of(name);

    public static int ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{text}\" is not a whole number");

    /// <summary>A price in apples: 0 is free, and none is below it.</summary>
    public static int ParsePrice(string text) =>
        ParseInt(text) is var price and >= 0 ? price : throw new FormatException($"the price {text} is negative");

    /// <summary>The two sides of "key=value" or "label^link". Anything after a second separator is dropped.</summary>
    public static (string Before, string After) Pair(string text, char separator) =>
        text.Split(separator) is [var before, var after, ..]
            ? (before, after)
            : throw new FormatException($"\"{text}\" has no '{separator}'");

    public string? Optional(int field) => field < Count ? _fields[field] : null;

    public string[] Fields(int first, int count) => [.. Enumerable.Range(first, count).Select(field => this[field])];

    public int Int(int field) => ParseInt(this[field]);

    public float Number(int field) =>
        float.TryParse(this[field], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{this[field]}\" is not a number");

    /// <summary>A comma list, its items trimmed.</summary>
    public List<string> List(int field) => [.. this[field].Split(',').Select(item => item.Trim(' '))];

    /// <summary>What follows the '=' of a field written "x=value".</summary>
    public string Value(int field) => Pair(this[field], '=').After.Trim(' ');
}
