using System.Text;

namespace Services.Localization;

/// <summary>The format of a text table: a header, then rows of a key and one text for each language.</summary>
public static class LocalizationTable
{
    private const int LongestRow = 32_768;

    /// <summary>The rows under the header that have a key, read one by one. Field 0 is the key.</summary>
    /// <param name="report">Hears of each row that cannot be read, which is left out so that the rows after it still load.</param>
    public static IEnumerable<string[]> Rows(string csvText, Action<string>? report = null) =>
        NumberedRows(csvText, report).Select(row => row.Fields);

    /// <summary>As <see cref="Rows"/>, with the number of the line on which each row begins.</summary>
    public static IEnumerable<TableRow> NumberedRows(string csvText, Action<string>? report = null) =>
        new Reader(csvText, report).All().Skip(1).Where(row => !string.IsNullOrWhiteSpace(row.Fields[0]));

    /// <summary>A row of a table and the line of the file where it begins, counted from 1.</summary>
    public readonly record struct TableRow(int Line, string[] Fields);

    private sealed class Reader(string text, Action<string>? report)
    {
        private int _at;
        private int _line = 1;

        public IEnumerable<TableRow> All()
        {
            while (_at < text.Length)
            {
                var (start, line) = (_at, _line);
                var fields = ReadRow();
                if (fields is null)
                {
                    // A quote that is never closed would take every row after it into one text.
                    report?.Invoke($"line {line}: a quote opens a text and nothing closes it, so the row is left out");
                    (_at, _line) = (EndOfLine(start), line + 1);
                    continue;
                }
                if (_at - start > LongestRow)
                    throw new InvalidDataException($"The row at line {line} is longer than {LongestRow} characters.");
                if (fields is not [var only] || !string.IsNullOrWhiteSpace(only))
                    yield return new TableRow(line, [.. fields]);
            }
        }

        /// <summary>Reads up to and past the row's end. None when a quoted field runs to the end of the text.</summary>
        private List<string>? ReadRow()
        {
            List<string> fields = [];
            while (true)
            {
                if (ReadField() is not { } field)
                    return null;
                fields.Add(field);
                if (_at >= text.Length)
                    return fields;
                var end = text[_at++];
                if (end == ',')
                    continue;
                if (end == '\r' && _at < text.Length && text[_at] == '\n')
                    _at++;
                _line++;
                return fields;
            }
        }

        private string? ReadField()
        {
            SkipSpaces();
            var (field, quoted) = (new StringBuilder(), 0);
            if (_at < text.Length && text[_at] == '"')
            {
                _at++;
                while (true)
                {
                    if (_at >= text.Length)
                        return null;
                    var letter = text[_at++];
                    if (letter == '"' && (_at >= text.Length || text[_at] != '"'))
                        break;
                    if (letter == '"')
                        _at++;
                    else if (letter == '\n' || (letter == '\r' && (_at >= text.Length || text[_at] != '\n')))
                        _line++;
                    field.Append(letter);
                }
                quoted = field.Length;
            }

            // What stands after a closing quote, or in a field without one, is taken as written.
            while (_at < text.Length && text[_at] is not (',' or '\r' or '\n'))
                field.Append(text[_at++]);
            while (field.Length > quoted && field[^1] is ' ' or '\t')
                field.Length--;
            return field.ToString();
        }

        private void SkipSpaces()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t')
                _at++;
        }

        private int EndOfLine(int from)
        {
            var end = text.IndexOfAny(['\r', '\n'], from);
            if (end < 0)
                return text.Length;
            return text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? end + 2 : end + 1;
        }
    }
}
