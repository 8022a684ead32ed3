using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Server;

/// <summary>What an operator sets for all players: the contents of title.json.</summary>
public sealed record TitleSettings
{
    /// <summary>The title data; an entry that is not a text is handed to the game as its JSON.</summary>
    public Dictionary<string, JsonNode?> TitleData { get; init; } = [];

    /// <summary>Coupon code to the item class that it grants, once.</summary>
    public Dictionary<string, string> Coupons { get; init; } = [];

    /// <summary>The ids of the banned players.</summary>
    public List<string> Bans { get; init; } = [];

    /// <summary>The country in which every player is said to be seen.</summary>
    public string Country { get; set; } = "US";

    internal static TitleSettings Defaults()
    {
        var version = typeof(TitleSettings).Assembly.GetName().Version!.ToString(3);
        return new TitleSettings
        {
            TitleData =
            {
                ["status"] = $"Version: Minimum: {version}: Latest: {version} > Maintenance: False > Adverts: True",
                ["PromoStatus"] = JsonNode.Parse("""{"IsAvailable": true}"""),
                ["globalPromoCodes"] = JsonNode.Parse("""{"codes": [{"code": "WELCOME", "apples": 50, "pages": 1}]}"""),
            },
            Coupons = { ["LANTERN"] = "Apples=20>Pages=5" },
        };
    }

    internal Dictionary<string, string> TitleTexts() => TitleData.Where(entry => entry.Value is not null).ToDictionary(
        entry => entry.Key,
        entry => entry.Value!.GetValueKind() == JsonValueKind.String ? (string)entry.Value! : entry.Value.ToJsonString());
}
