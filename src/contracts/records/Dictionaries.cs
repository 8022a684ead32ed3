/*
 * Gives each key and value pairing used in saved records a named, non-generic class.
 * PairsConverterFactory recognises them by their SerializableDictionary base, so a new pairing
 * needs only a declaration here.
 */
namespace Api;

public sealed class DictionaryStringString : SerializableDictionary<string, string>;

public sealed class DictionaryStringInt : SerializableDictionary<string, int>;

public class DictionaryIntInt : SerializableDictionary<int, int>;

public sealed class DictionaryIntString : SerializableDictionary<int, string>;

public sealed class DictionaryStringBool : SerializableDictionary<string, bool>;

public sealed class DictionaryIntBool : SerializableDictionary<int, bool>;

public sealed class DictionaryStringListString : SerializableDictionary<string, List<string>>;

public sealed class DictionaryStringListInt : SerializableDictionary<string, List<int>>;

public sealed class DictionaryStringClothesInWardrobe : SerializableDictionary<string, ClothesInWardrobe>;

public sealed class DictionarySeasonRates : SerializableDictionary<int, DictionarySeriesRates>;

/// <summary>The ratings of one season's series, and of the season itself.</summary>
public sealed class DictionarySeriesRates : DictionaryIntInt
{
    /// <summary>
    /// Written after the pairs because it is a public field: one series rated 5 in a season rated 4
    /// gives {"pairs":[{"key":1,"value":5}],"seasonRate":4}.
    /// </summary>
    public int seasonRate;
}
