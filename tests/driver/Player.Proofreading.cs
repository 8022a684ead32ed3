using System.Text.RegularExpressions;

namespace Quillmere.Driver;

/// <summary>Looks over the texts on screen as a proof-reader would.</summary>
public abstract partial class Player
{
    /// <summary>Each text on screen that is too much for its box, or shows a key, a placeholder or a tag.</summary>
    public IEnumerable<string> Misprints => Labels
        .Where(label => label.Overflows || Unprinted.IsMatch(label.VisibleText))
        .Select(label => $"{(label.Overflows ? "overflows" : "raw")}: {label.Text}");

    [GeneratedRegex(@"^[a-z]+\.\w|^(body|cat|одежда|прическа|аксессуар) |CharacterName|PetName|\(italic\)|<\w|\{\d\}")]
    private static partial Regex Unprinted { get; }
}
