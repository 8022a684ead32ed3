/*
 * Checks which files under the content folder the server lists and serves, and that no path
 * reaches outside it. Put writes the files on disk while the server runs, and the tests then ask
 * over HTTP with keys escaped by Url or with paths sent exactly as written.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Quillmere.Tests;

public class ContentServingTests : ServerTest
{
    [Fact]
    public async Task The_catalogue_lists_the_downloadable_assets_and_follows_their_changes()
    {
        // The extension alone does not decide: story.json is held back here while pier.json below
        // is offered.
        string[] shipped = ["app/icon.svg", "Salt/story.json", "Salt/texts.csv", "Salt/scripts/1.txt", "Salt/.draft.svg"];
        string[] assets = ["Salt/Backgrounds/pier.json", "Salt/Music/sea.ogg", "Соль/Pictures/старый маяк #2.svg"];
        foreach (var key in shipped.Concat(assets))
            Put(key, "abc");
        var http = Caller().Http;

        var catalogue = JsonNode.Parse(await http.GetStringAsync("content/catalogue.json"))!.AsArray();

        // The order counts too, so the catalogue must list the keys in the order of the array.
        Assert.Equal(assets, catalogue.Select(entry => (string?)entry!["key"]));
        Assert.Equal(3, (int)catalogue[0]!["size"]!);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", (string?)catalogue[0]!["sha256"]);
        foreach (var key in assets)
            Assert.Equal("abc", await http.GetStringAsync(Url(key)));
        foreach (var key in shipped)
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(Url(key))).StatusCode);

        // The new text is as long as the old and its time is set back to 1970, so neither the size
        // nor a newer date can be what reveals the change.
        File.SetLastWriteTimeUtc(Put(assets[0], "xyz"), DateTime.UnixEpoch);
        var changed = JsonNode.Parse(await http.GetStringAsync("content/catalogue.json"))!;
        Assert.StartsWith("3608bca1e44ea6c4", (string?)changed[0]!["sha256"]);
    }

    [Fact]
    public async Task No_path_climbs_out_of_the_content_folder()
    {
        Put("Salt/a.svg", "abc");
        string[] paths =
        [
            "../data/title.json", "%2e%2e/data/title.json", "Salt/..%2f..%2fdata%2ftitle.json",
            "Salt/..%5c..%5cdata%5ctitle.json", "%252e%252e/data/title.json", Server.Title.Path,
            "Salt/a.svg%00.json", $"Salt/{new string('a', 5000)}.svg", "Salt/", "",
        ];
        // By default Uri resolves the dots and decodes some escapes itself, and the server would
        // never see these paths.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        var http = Caller().Http;

        foreach (var path in paths)
        {
            var raw = new Uri($"{Server.Address}content/{path}", asWritten);
            // A server error counts as a failure as well: each path must be refused as a bad or
            // unknown request.
            Assert.InRange((int)(await http.GetAsync(raw)).StatusCode, 400, 499);
        }
    }

    /// <summary>
    /// Each part is escaped by itself so that the slashes stay separators while spaces, # and
    /// Cyrillic letters are encoded.
    /// </summary>
    private static string Url(string key) => "content/" + string.Join('/', key.Split('/').Select(Uri.EscapeDataString));

    private string Put(string key, string text)
    {
        var path = Path.Combine(ContentFolder, key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
