/*
 * Checks how assets travel from a content server through the catalogue and the cache into the
 * game. The constructor fills a temporary folder, has a World serve it and points a Sandbox at
 * that server; the tests then change the folder, the cache or the server and look at what the
 * static Assets class returns. Several of them call GetDownloadSize first, only so that the
 * catalogue is read before the files change. FailureOf is the shared way to get the error of a
 * load that must fail.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillmere.Tests;

public sealed class AssetDeliveryTests : IDisposable
{
    /// <summary>
    /// Plain ASCII, so its Length is also its size in bytes, and the 30 in it is the width that
    /// tests look for.
    /// </summary>
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"/>""";

    private readonly TemporaryFolder _content = new();
    private readonly World _world;
    private readonly Sandbox _engine;

    public AssetDeliveryTests()
    {
        _content.Write("Tale/Icons/сила.svg", Picture);
        // The extra space makes this file one byte longer and gives it a hash of its own, while it
        // still draws the same.
        _content.Write("Tale/Backgrounds/pier.svg", Picture + " ");
        _world = new World(_content.Path);
        _engine = new Sandbox(settings => settings with { ContentAddress = new Uri(_world.Server.Address, "content/") });
    }

    /// <summary>
    /// The folder may not exist before the first download, which counts as an empty cache. File
    /// order is not fixed, so Cached[0] is used only where a single file is expected.
    /// </summary>
    private string[] Cached => Directory.Exists(_engine.Folder["cache"]) ? Directory.GetFiles(_engine.Folder["cache"]) : [];

    public void Dispose()
    {
        _engine.Dispose();
        _world.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void What_was_downloaded_loads_without_the_server_and_is_given_back()
    {
        // A key ending in a slash stands for all that lies under it; the misspelt key matches
        // nothing and must neither add to the size nor spoil the download.
        string[] keys = ["Tale/Icons/", "Tale/Backgrounds/pier.prefab", "Tale/Backgrounds/misspelt.prefab"];
        Assert.Equal(Picture.Length * 2 + 1, Assets.GetDownloadSize(keys).WaitForCompletion());
        var download = Assets.Download(keys);
        _engine.WaitUntil(() => download.IsDone);
        // From here on a load can succeed only from the cache.
        _world.StopServer();

        Assert.Equal((1, 0), (download.DownloadProgress, Assets.GetDownloadSize(keys).WaitForCompletion()));
        // The bracketed name finds the same picture as the plain key. Together with the instance
        // below it makes the two loaded assets, given back by Release and by Destroy in turn.
        var icon = Assets.Load<Sprite>("Tale/Icons/[сила]").WaitForCompletion()!;
        var pier = Assets.Instantiate("Tale/Backgrounds/pier.prefab", null).WaitForCompletion()!;
        Assert.Equal((new Vector2(30, 20), "pier", 2), (icon.PixelSize, pier.Name, Assets.LoadedCount));

        Assets.Release(icon);
        pier.Destroy();
        Assert.Equal(0, Assets.LoadedCount);
    }

    [Fact]
    public void A_damaged_cached_file_is_fetched_again()
    {
        Assets.Download(["Tale/Icons/"]).WaitForCompletion();
        // Both numbers have two digits, so the damaged file keeps its length and only its content
        // can give it away.
        File.WriteAllText(Cached[0], Picture.Replace("30", "99"));

        Assert.Equal(30, Assets.Load<Sprite>("Tale/Icons/сила").WaitForCompletion()!.PixelSize.X);
        Assert.Equal(Picture, File.ReadAllText(Cached[0]));
    }

    /// <summary>
    /// The replacements are as long as the first picture, one byte longer and two bytes shorter, so
    /// a change must be noticed whether or not the size differs.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="99" height="20"/>""", 99)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="120" height="20"/>""", 120)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="7" height="2"/>""", 7)]
    public void A_file_changed_on_the_server_is_fetched_with_the_catalogue_read_again(string served, float width)
    {
        // Has the catalogue read while it still describes the old file; otherwise the load would
        // meet the new entry straight away and prove nothing.
        Assets.GetDownloadSize(["Tale/Icons/"]).WaitForCompletion();
        _content.Write("Tale/Icons/сила.svg", served);

        Assert.Equal(width, Assets.Load<Sprite>("Tale/Icons/сила").WaitForCompletion()!.PixelSize.X);
    }

    [Fact]
    public void A_file_gone_from_the_server_is_looked_for_in_the_catalogue_read_again()
    {
        Assets.GetDownloadSize(["Tale/Backgrounds/pier.prefab"]).WaitForCompletion();
        File.Delete(_content["Tale/Backgrounds/pier.svg"]);
        // The prefab key names no file type, so after a second reading of the catalogue it can
        // lead to the JSON file instead of the picture. Only that file may end up in the cache.
        _content.Write("Tale/Backgrounds/pier.json", "{}");

        Assert.NotNull(Assets.Download(["Tale/Backgrounds/pier.prefab"]).WaitForCompletion());
        Assert.Equal("{}", File.ReadAllText(Assert.Single(Cached)));
    }

    [Fact]
    public void A_file_that_still_differs_from_the_catalogue_read_again_never_enters_the_cache()
    {
        var file = new FileInfo(_content["Tale/Icons/сила.svg"]);
        Assets.GetDownloadSize(["Tale/Icons/"]).WaitForCompletion();

        // The same length and time: the server takes the file for the one it has hashed.
        var written = file.LastWriteTimeUtc;
        _content.Write("Tale/Icons/сила.svg", Picture.Replace("30", "99"));
        // Set back after the write, which had moved it. The catalogue therefore keeps the old hash
        // even when read again, and the second attempt fails as the first did.
        file.LastWriteTimeUtc = written;

        var error = FailureOf("Tale/Icons/сила");
        Assert.Contains("hash", error.Message);
        Assert.True(Assert.IsType<RemoteDownloadException>(error.InnerException).IsFileFault);
        Assert.Empty(Cached);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_reported_to_the_hook_as_such()
    {
        // A plain file takes the place of the cache folder, so the bytes can arrive but cannot be
        // stored.
        _engine.Folder.Write("cache", "a file where the folder should be");
        Exception? heard = null;
        Assets.ErrorHook = (_, error) => heard = error;

        Assets.Download(["Tale/Icons/"]).WaitForCompletion();

        Assert.StartsWith("Unable to write data", Assert.IsType<RemoteDownloadException>(heard).RequestError);
    }

    [Fact]
    public void A_catalogue_that_did_not_arrive_is_asked_for_again()
    {
        _world.StopServer();
        // This failure must not be remembered: the same key has to load once the server is back,
        // which needs a new request for the catalogue.
        FailureOf("Tale/Icons/сила");
        _world.StartServer();

        Assert.NotNull(Assets.Load<Sprite>("Tale/Icons/сила").WaitForCompletion());
    }

    /// <summary>
    /// The cases cover cut-off or foreign data, a picture of 90000 by 90000, which is 8.1 billion
    /// pixels, references that lead out of the file, and two elements that use each other in a
    /// circle.
    /// </summary>
    [Theory]
    [InlineData("bad.svg", "<svg")]
    [InlineData("bad.svg", """<svg width="90000" height="90000"/>""")]
    [InlineData("bad.svg", """<!DOCTYPE svg [<!ENTITY x SYSTEM "file:///etc/passwd">]><svg width="9" height="9">&x;</svg>""")]
    [InlineData("bad.svg", """<svg width="9" height="9"><image href="http://example.com/a.png"/></svg>""")]
    [InlineData("bad.svg", """<svg width="9" height="9"><use href="other.svg#a"/></svg>""")]
    [InlineData("bad.svg", """<svg width="9" height="9"><rect fill="url( other.svg#a)"/></svg>""")]
    [InlineData("bad.svg", """<svg width="9" height="9"><g id="a"><use href="#b"/></g><use id="b" href="#a"/></svg>""")]
    [InlineData("bad.png", "not a picture")]
    [InlineData("bad.json", """{ "kind": "System.Diagnostics.Process" }""")]
    [InlineData("bad.json", "[")]
    [InlineData("bad.ogg", "OggS and no more")]
    public void A_broken_or_unsafe_file_fails_its_own_load_by_name(string file, string text)
    {
        _content.Write($"Tale/{file}", text);
        // Sounds are loaded as clips, and the rest are instantiated as prefabs, which takes
        // pictures and JSON alike.
        var isSound = file.EndsWith(".ogg");
        AssetOperation load = isSound ? Assets.Load<AudioClip>("Tale/bad") : Assets.Instantiate("Tale/bad.prefab", null);
        _engine.WaitUntil(() => load.IsDone);

        Assert.Contains("\"Tale/bad", load.Error!.Message);
        // Makes sure that the file was found and then refused, and that the test did not pass
        // through a mistyped key.
        Assert.DoesNotContain("no such asset", load.Error.Message);
        Assert.Equal((0, 0), (Assets.LoadedCount, _engine.Root.Children.Count));
    }

    [Fact]
    public void A_small_picture_that_asks_for_millions_of_shapes_is_refused()
    {
        // Each group uses the one before it twice, so g1 holds 2 shapes and g24 holds 2 to the
        // power 24, or 16,777,216, from a text of a few kilobytes. The limit must therefore count
        // elements after uses are expanded.
        var doublings = Enumerable.Range(0, 24).Select(n => $"""<g id="g{n + 1}"><use href="#g{n}"/><use href="#g{n}"/></g>""");
        _content.Write("Tale/bomb.svg", $"""<svg width="9" height="9"><rect id="g0"/>{string.Concat(doublings)}</svg>""");

        Assert.Contains("too many elements", FailureOf("Tale/bomb").Message);
    }

    [Fact]
    public void A_key_cannot_climb_out_of_its_folder()
    {
        Assert.NotNull(Assets.BuiltIn<Sprite>("icon"));
        // The path would lead back to the very icon loaded above, so a null shows that the key was
        // refused, not that the file was missing. The Tale key below works the same way.
        Assert.Null(Assets.BuiltIn<Sprite>("../app/icon"));
        Assert.Contains("no such asset", FailureOf("Tale/../Tale/Icons/сила").Message);
    }

    [Fact]
    public void A_catalogue_entry_that_climbs_out_of_the_content_folder_is_never_fetched()
    {
        // Both entries carry the right size and hash for what the server sends, so nothing but the
        // path can make the first one fail.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(Picture)));
        var catalogue = $$"""
            [{"key":"Tale/../../secret.svg","size":{{Picture.Length}},"sha256":"{{hash}}"},
             {"key":"Tale/fine.svg","size":{{Picture.Length}},"sha256":"{{hash}}"}]
            """;
        using var server = new ScriptedServer((target, stream) =>
            ScriptedServer.Write(stream, target.EndsWith("catalogue.json") ? catalogue : Picture));
        // Assets is static and now works for this newer sandbox, so the requests go to the
        // scripted server.
        using var engine = new Sandbox(settings => settings with { ContentAddress = new Uri(server.Address, "content/") });

        Assert.NotNull(Assets.Load<Sprite>("Tale/fine").WaitForCompletion());
        Assert.Contains("no such asset", FailureOf("Tale/../../secret").Message);
        // The full list of requests is the real proof: the climbing path was never asked for, not
        // merely turned down after its arrival.
        Assert.Equal(["/content/catalogue.json", "/content/Tale/fine.svg"], server.Requests);
    }

    /// <summary>
    /// Waits for the load to end and insists that it gave no sprite before handing over its error.
    /// </summary>
    private static Exception FailureOf(string key)
    {
        var load = Assets.Load<Sprite>(key);
        Assert.Null(load.WaitForCompletion());
        return load.Error!;
    }
}
