using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Services.Localization;

/// <summary>The format of a text table: a header, then rows of a key and one text for each language.</summary>
public static class LocalizationTable
{
    private const int LongestRow = 32_768;

    /// <summary>The rows under the header that have a key, read one by one. Field 0 is the key.</summary>
    public static IEnumerable<string[]> Rows(string csvText) =>
        AllRows(csvText).Skip(1).Where(row => !string.IsNullOrWhiteSpace(row[0]));

    private static IEnumerable<string[]> AllRows(string csvText)
    {
        var format = new CsvConfiguration(CultureInfo.InvariantCulture) { TrimOptions = TrimOptions.Trim, BadDataFound = null };
        using var parser = new CsvParser(new StringReader(csvText), format);
        while (parser.Read())
        {
            var raw = parser.RawRecord;
            if (raw.Length > LongestRow)
                throw new InvalidDataException($"The row at line {parser.RawRow} is longer than {LongestRow} characters.");
            if (!string.IsNullOrWhiteSpace(raw))
                yield return parser.Record!;
        }
    }
}
