using System.Text.Json.Nodes;
using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Driver;

/// <summary>Adverts, and what the outside services' stand-ins have written.</summary>
public abstract partial class Player
{
    /// <summary>Each analytics event so far, as its name and its parameters: <c>purchase {"product":"x"}</c>.</summary>
    public List<string> AnalyticsEvents => [.. JsonLines(DesktopAnalytics.FileName)
        .Select(line => $"{line["name"]} {line["parameters"]?.ToJsonString()}".TrimEnd())];

    /// <summary>Sits through the advert that is showing or about to, and closes it.</summary>
    public void WatchAdvert() => Tap("ui.advert.continue");

    /// <summary>Closes the advert before its countdown has run out.</summary>
    public void SkipAdvert()
    {
        WaitUntil(() => Root.GetInTree<AdvertCard>().Any(), what: "an advert");
        Tap("Close");
    }

    public List<JsonNode> JsonLines(string fileName)
    {
        var path = Path.Combine(Host.Runtime.Settings.DataFolder, fileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)] : [];
    }
}
