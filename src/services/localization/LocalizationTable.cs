using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Services.Localization;

/// <summary>The format of a text table: a header, then rows of a key and one text for each language.</summary>
public static class LocalizationTable
{
    private const int LongestRow = 32_768;

    // A key, the Russian and the English.
    private const int Width = 3;

    private static readonly CsvConfiguration Format =
        new(CultureInfo.InvariantCulture) { TrimOptions = TrimOptions.Trim, BadDataFound = null };

    /// <summary>The rows under the header that have a key, read one by one. Field 0 is the key.</summary>
    /// <param name="report">Hears of each row that cannot be read, which is left out so that the rows after it still load.</param>
    public static IEnumerable<string[]> Rows(string csvText, Action<string>? report = null) =>
        NumberedRows(csvText, report).Select(row => row.Fields);

    /// <summary>As <see cref="Rows"/>, with the number of the line on which each row begins.</summary>
    public static IEnumerable<TableRow> NumberedRows(string csvText, Action<string>? report = null) =>
        AllRows(csvText, report).Skip(1).Where(row => !string.IsNullOrWhiteSpace(row.Fields[0]));

    /// <summary>A row of a table and the line of the file where it begins, counted from 1.</summary>
    public readonly record struct TableRow(int Line, string[] Fields);

    private static IEnumerable<TableRow> AllRows(string text, Action<string>? report)
    {
        var (counted, line) = (0, 1);
        for (var from = 0; from < text.Length;)
        {
            var restart = text.Length;
            using var parser = new CsvParser(new StringReader(text[from..]), Format);
            while (parser.Read())
            {
                var raw = parser.RawRecord;
                var start = from + (int)parser.CharCount - raw.Length;
                (counted, line) = (start, line + LineBreaks(text.AsSpan(counted, start - counted)));
                if (raw.Length > LongestRow)
                    throw new InvalidDataException($"The row at line {line} is longer than {LongestRow} characters.");
                if (start + raw.Length >= text.Length && LeavesAQuoteOpen(raw))
                {
                    // A quote that is never closed takes every row after it into one text: read on from its next line.
                    report?.Invoke($"line {line}: a quote opens a text and nothing closes it, so the row is left out");
                    restart = EndOfLine(text, start);
                    (counted, line) = (restart, line + 1);
                    break;
                }
                if (string.IsNullOrWhiteSpace(raw))
                    continue;

                // Read as it stands, such a row would show a piece of one language's text in the other's place.
                if (parser.Record!.Skip(Width).Any(field => field != ""))
                {
                    report?.Invoke($"line {line}: {parser.Record!.Length} fields where a key, the Russian and the English belong; "
                        + "a text that holds a comma needs quotes around it");
                }
                else
                {
                    yield return new TableRow(line, parser.Record!);
                }
            }
            from = restart;
        }
    }

    // As the parser reads it: a quote opens a text only at the start of a field, and two quotes inside one stand for one.
    private static bool LeavesAQuoteOpen(string raw)
    {
        var (quoted, fieldStart) = (false, true);
        for (var at = 0; at < raw.Length; at++)
        {
            var letter = raw[at];
            if (quoted)
            {
                if (letter == '"' && at + 1 < raw.Length && raw[at + 1] == '"')
                    at++;
                else if (letter == '"')
                    quoted = false;
            }
            else if (letter == '"' && fieldStart)
                quoted = true;
            else if (letter is not (' ' or '\t'))
                fieldStart = letter is ',' or '\r' or '\n';
        }
        return quoted;
    }

    private static int LineBreaks(ReadOnlySpan<char> text)
    {
        var count = 0;
        for (var at = 0; at < text.Length; at++)
            if (text[at] == '\n' || (text[at] == '\r' && (at + 1 == text.Length || text[at + 1] != '\n')))
                count++;
        return count;
    }

    private static int EndOfLine(string text, int from)
    {
        var end = text.IndexOfAny(['\r', '\n'], from);
        if (end < 0)
            return text.Length;
        return text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? end + 2 : end + 1;
    }
}
