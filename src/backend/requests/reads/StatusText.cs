using System.Globalization;

namespace Services.Backend;

/// <summary>
/// The title data's status, "label:label:minimum:label:latest>label:maintenance>label:adverts".
/// Each field is read when asked for, and throws <see cref="FormatException"/> when it is missing or malformed.
/// </summary>
public sealed class StatusText(string text)
{
    private readonly string[] _sections = text.Replace(" ", "").Split('>');

    public bool IsMaintenance => bool.Parse(Field(1, 1));

    public bool IsAdsAvailable => bool.Parse(Field(2, 1));

    public bool IsBelowMinimum(string version) => IsOlder(version, Field(0, 2));

    public bool IsBelowLatest(string version) => IsOlder(version, Field(0, 4));

    private string Field(int section, int field) => _sections.ElementAtOrDefault(section)?.Split(':').ElementAtOrDefault(field)
        ?? throw new FormatException($"The status \"{text}\" has no field {field} in section {section}.");

    // Part by part, so that 1.9.1 is older than 1.10; a part that one of them lacks counts as 0.
    private static bool IsOlder(string version, string other)
    {
        var (ours, theirs) = (Parts(version), Parts(other));
        return Enumerable.Range(0, Math.Max(ours.Length, theirs.Length))
            .Select(i => ours.ElementAtOrDefault(i).CompareTo(theirs.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0) < 0;
    }

    private static long[] Parts(string version) =>
        Array.ConvertAll(version.Split('.'), part => long.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture));
}
