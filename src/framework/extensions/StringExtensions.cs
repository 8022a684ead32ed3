/*
 * Trims spaces from the ends of one string or of several, and offers the emptiness tests as
 * extension methods that accept null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Services.Extensions;

/// <summary>Trimming of script fields, and emptiness tests.</summary>
public static class StringExtensions
{
    /// <summary>Trims the space character only; tabs stay.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveSpaces(this string? text) => text?.Trim(' ');

    /// <summary>
    /// AsEnumerable selects the sequence overload; without it this method would call itself without
    /// end. The result is a new array.
    /// </summary>
    public static string[] RemoveSpaces(this string[] texts) => [.. texts.AsEnumerable().RemoveSpaces()];

    public static List<string> RemoveSpaces(this List<string> texts) => [.. texts.AsEnumerable().RemoveSpaces()];

    /// <summary>
    /// Lazy: the trimming happens when the result is enumerated.
    /// </summary>
    public static IEnumerable<string> RemoveSpaces(this IEnumerable<string> texts) => texts.Select(text => text.RemoveSpaces());

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);
}
