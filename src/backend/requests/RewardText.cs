/*
 * Turns gift text into apple and page amounts through one shared parser, whose two callers differ
 * in which word wins.
 */
using System.Globalization;

namespace Services.Backend;

/// <summary>Reads the operators' way of writing a gift: "Apples=50>Pages=2".</summary>
internal static class RewardText
{
    public static (int Apples, int Pages) ParseBonus(string text) => Parse(text, "Apples", "Pages");

    public static (int Apples, int Pages) ParseItemClass(string text)
    {
        // Pages is tried first here, so "ApplesPages=3" gives 3 pages, where ParseBonus gives 3
        // apples.
        var (pages, apples) = Parse(text, "Pages", "Apples");
        return (apples, pages);
    }

    // A part that holds both words counts for the first.
    private static (int First, int Second) Parse(string text, string firstWord, string secondWord)
    {
        // A word that no part holds stays 0; a repeated one keeps its last amount.
        var (first, second) = (0, 0);
        foreach (var part in text.Split('>'))
        {
            if (part.Contains(firstWord))
                first = Amount(part);
            else if (part.Contains(secondWord))
                second = Amount(part);
        }

        return (first, second);
    }

    /// <summary>
    /// "Apples = 50=x" gives 50; "Apples" or "Apples=" throws.
    /// </summary>
    private static int Amount(string part) => part.Replace(" ", "").Split('=') is [_, var number, ..]
        ? int.Parse(number, CultureInfo.InvariantCulture)
        : throw new FormatException($"\"{part}\" names no amount.");
}
