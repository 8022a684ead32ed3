/*
 * Serves one script's lines by index or by tag, along with the content keys that those lines need.
 * Readers of the lines go through Parsed, which fills the line lists and the tag table on first
 * use and returns this object. Scan hands the parsed lines to StoryContentParser and fills both
 * address caches at once, so asking for either set makes the other ready.
 */
namespace Services.Stories;

/// <summary>One series. Its script is parsed and scanned on first use, once for the whole run.</summary>
public sealed class SeriesConfig : ISeriesConfig
{
    public bool isAvailable = true;
    public TextAsset? text;

    /// <summary>
    /// Positions in _lines, not in _rawLines. For a comment, a header, a blank line and a LINK, the
    /// tag's index is 1, though its raw index is 3.
    /// </summary>
    private readonly Dictionary<string, int> _tagLineIndexes = [];
    private bool _isInited;
    private List<SeriesLine> _rawLines = [];
    private List<SeriesLine> _lines = [];
    private HashSet<string>? _contentAddresses;
    private HashSet<string>? _mainCharactersAddresses;
    private HashSet<string>? _bodyColors;

    public bool IsAvailable => isAvailable;

    public TextAsset? RawAsset => text;

    public IReadOnlyList<ISeriesLine> RawLines => Parsed()._rawLines;

    /// <summary>Zero until something has parsed the script.</summary>
    public int LinesCount => _lines.Count;

    public ISeriesLine GetLine(int index) => Parsed()._lines[index];

    /// <summary>
    /// An unknown tag throws KeyNotFoundException.
    /// </summary>
    public ISeriesLine GetLine(string tag) => GetLine(Parsed()._tagLineIndexes[tag]);

    /// <summary>
    /// Once cached, the result ignores both arguments, and bodyColors is no longer extended.
    /// </summary>
    public HashSet<string> GetContentAddresses(string storyName, ref HashSet<string> bodyColors) =>
        _contentAddresses ?? Scan(storyName, ref bodyColors).All;

    public HashSet<string> GetMainCharacterAddresses(string storyName, ref HashSet<string> bodyColors) =>
        _mainCharactersAddresses ?? Scan(storyName, ref bodyColors).Wardrobe;

    public HashSet<string> GetBodyColors() => _bodyColors ??= StoryContentParser.GetBodyColors(Parsed()._lines);

    private (HashSet<string> All, HashSet<string> Wardrobe) Scan(string storyName, ref HashSet<string> bodyColors) =>
        (_contentAddresses, _mainCharactersAddresses) =
            StoryContentParser.GetAllAndWardrobeAddresses(storyName, Parsed()._lines, ref bodyColors);

    private SeriesConfig Parsed()
    {
        // Without a text nothing is marked as parsed, so a text assigned later is still read.
        if (_isInited || text is null)
            return this;

        // A byte order mark left in place would become part of the first line's first field.
        var pieces = text.Text.TrimStart('\uFEFF').Split('\n');
        _rawLines = [.. pieces.Select((raw, index) => new SeriesLine(raw, text.Name, index + 1))];
        _lines = _rawLines.FindAll(line => !line.IsDummy);
        _tagLineIndexes.Clear();
        foreach (var (index, line) in _lines.Index())
        {
            // When a tag occurs twice, the later line wins.
            if (line is { FirstVar: ScenarioConsts.LINK, VarsCount: > 1 })
                _tagLineIndexes[line.GetString(1)] = index;
        }

        // Set last, so that a parse that throws is tried again on the next call.
        _isInited = true;
        return this;
    }
}
