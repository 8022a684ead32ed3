/*
 * Joins pairs of key and text into two-column CSV lines and replaces the target file with them, in
 * UTF-8.
 */
using System.Text;

namespace Services.Localization;

/// <summary>Writes texts out as a table, for translators.</summary>
public static class CsvUtils
{
    /// <summary>
    /// A text with a comma, a quote or a line break is wrapped, and its quotes are doubled: a "b"
    /// becomes "a ""b""".
    /// </summary>
    public static string StringToCsvCell(string text) =>
        text.AsSpan().ContainsAny(",\"\r\n") ? $"\"{text.Replace("\"", "\"\"")}\"" : text;

    public static void WriteDictToFile(IReadOnlyDictionary<string, string> map, string path)
    {
        var lines = map.Select(pair => $"{StringToCsvCell(pair.Key)},{StringToCsvCell(pair.Value)}{Environment.NewLine}");
        FileUtils.WriteToFile(string.Concat(lines), path, Encoding.UTF8, FileMode.Create, FileAccess.Write);
    }
}
