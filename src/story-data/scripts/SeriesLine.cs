using System.Globalization;
using Services.Extensions;

namespace Services.Stories;

/// <summary>One line of a script, cut at ">" into cleaned fields.</summary>
public sealed class SeriesLine : ISeriesLine
{
    private readonly string[] _vars;
    private readonly string? _script;
    private readonly int _number;

    /// <summary>The script's name and the line's number serve only to say where an error is.</summary>
    public SeriesLine(string rawLine, string? script = null, int number = 0)
    {
        (RawLine, _script, _number) = (rawLine, script, number);
        IsDummy = string.IsNullOrWhiteSpace(rawLine) || rawLine.StartsWith("//", StringComparison.Ordinal);
        _vars = IsDummy ? [] : Cut(rawLine);
    }

    public bool IsDummy { get; }

    /// <summary>The line's place in its script, counting every line from 1; 0 when it was not given.</summary>
    public int Number => _number;

    public string RawLine { get; private set; }

    public int VarsCount => _vars.Length;

    public string? FirstVar => _vars is [var first, ..] ? first : null;

    private string Place => _script is null ? "" : $"{_script} line {_number}: ";

    public string GetString(int index) => index >= 0 && index < _vars.Length
        ? _vars[index]
        : throw new ArgumentOutOfRangeException(null, $"{Place}no field {index} ({RawLine.Trim()})");

    public string GetStringLocalized(int index) => throw NotLocalized();

    public string[] GetStringArray(int index, char separator = ',') =>
        [.. GetString(index).Split(separator).RemoveSpaces().Where(item => item != StoryConsts.NULL)];

    public string[] GetStringArrayLocalized(int index, char separator = ',') => throw NotLocalized();

    public int GetInt(int index) => ParseInt(GetString(index));

    public int[] GetIntArray(int index) => Array.ConvertAll(GetStringArray(index), ParseInt);

    public float GetFloat(int index) => float.Parse(GetString(index), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The fields stay as they were cut.</summary>
    public void UpdateRawLineEditor(string rawLine) => RawLine = rawLine;

    private static string[] Cut(string rawLine)
    {
        var line = rawLine.Replace("\n", "").Replace("\r", "").Replace("\t", "").Replace("\v", "");

        // The interpreter forgives one closing ">", and both must count the same fields.
        if (line.EndsWith('>'))
            line = line[..^1];
        return [.. line.Split('>').RemoveSpaces().Select(field => field.Replace("icon=", "<sprite name=").Replace("*/", ">"))];
    }

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static NotImplementedException NotLocalized() => new("Script fields are localized where they are shown.");
}
