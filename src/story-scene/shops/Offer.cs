namespace Quillmere.StoryScene;

/// <summary>One item of a shop: its price in apples, 0 if it is free, and the change that taking it makes.</summary>
public sealed record Offer(string Name, int Price, string Change, string Skin = "")
{
    /// <summary>Reads a line's comma lists. Throws, with words fit for the log, unless they make whole offers.</summary>
    public static List<Offer> Read(string names, string prices, string changes, string? skins = null)
    {
        var items = Split(names);
        var (priceList, changeList) = (Beside(prices, "prices"), Beside(changes, "changes"));
        var skinList = skins is null ? null : Beside(skins, "skins");
        return [.. items.Select((name, i) => new Offer(name, ScriptLine.ParsePrice(priceList[i]), changeList[i], skinList?[i] ?? ""))];

        string[] Beside(string list, string what) => Split(list) is var entries && entries.Length == items.Length
            ? entries
            : throw new FormatException($"there are {items.Length} items but {entries.Length} {what}");
    }

    public static string[] Split(string list) => list.Split(',').RemoveSpaces();
}
