namespace Quillmere.Engine;

/// <summary>Symbols broken into lines at one font size. All lengths are design pixels.</summary>
internal sealed class TextLayout
{
    private const float LineHeightShare = 1.28f;

    private readonly float _spacing;

    public TextLayout(List<Symbol> symbols, float fontSize, float width, float characterSpacing, float lineSpacing)
    {
        Symbols = symbols;
        FontSize = fontSize;
        LineHeight = fontSize * LineHeightShare + lineSpacing;
        _spacing = characterSpacing;
        for (var start = 0; start < symbols.Count;)
            start = AddLine(start, width);
    }

    public List<Symbol> Symbols { get; }

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; }

    public float LineHeight { get; }

    /// <summary>Whether a word was too long for any line and had to be cut.</summary>
    public bool BreaksWord { get; private set; }

    public Vector2 Size => new(Lines.Count == 0 ? 0 : Lines.Max(line => line.Width), Lines.Count * LineHeight);

    public float AdvanceOf(int index) => Symbols[index].Advance * FontSize + _spacing;

    /// <summary>Returns where the next line starts.</summary>
    private int AddLine(int start, float room)
    {
        var width = 0f;
        (int End, int Next, float Width)? lastBreak = null;
        for (var i = start; i < Symbols.Count; i++)
        {
            var point = Symbols[i].CodePoint;
            if (point == '\n')
                return Close(i, i + 1, width);

            if (point == ' ')
            {
                // A dash that begins a line reads as the start of speech.
                if (lastBreak is null || i + 1 == Symbols.Count || Symbols[i + 1].CodePoint != '—')
                    lastBreak = (i, i + 1, width);
            }
            else if (i > start && width + AdvanceOf(i) > room + 0.01f)
            {
                BreaksWord |= lastBreak is null;
                var (end, next, used) = lastBreak ?? (i, i, width);
                return Close(end, next, used);
            }

            width += AdvanceOf(i);
            if (point == '-' && i > start)
                lastBreak = (i + 1, i + 1, width);
        }

        return Close(Symbols.Count, Symbols.Count, width);

        int Close(int end, int next, float used)
        {
            Lines.Add((start, end, used));
            return next;
        }
    }
}
