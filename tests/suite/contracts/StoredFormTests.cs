using System.Text;
using System.Text.Json;
using Quillmere.Platform;
using Quillmere.Server;
using Services.Save;
using Services.Utils;

namespace Quillmere.Tests;

/// <summary>
/// Files that an earlier build wrote, in <c>stored/</c>, are read and written again to the very same bytes: what players and
/// servers hold on disk and what peers send must not change when the code that reads them does.
/// </summary>
public class StoredFormTests
{
    private const string SavePlayer = "78407A0544626041";
    private const int DigestLength = 32;

    private static readonly string Stored = Path.Combine(Repository.Root, "tests", "suite", "contracts", "stored");

    public static TheoryData<string> WireMessages =>
        [.. File.ReadAllLines(Path.Combine(Stored, "wire.txt")).Select(line => line.Split('\t')[0])];

    [Fact]
    public void A_save_is_written_back_to_the_bytes_it_was_read_from()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Stored, "save.bin"));
        var text = Encoding.Unicode.GetString(bytes.AsSpan(2));
        var json = text[..^DigestLength];
        Assert.Equal(text[^DigestLength..], StringMD5.GetHash(json + SavePlayer));

        var written = new LocalSaveData().DeserializeFromString(json).GetSerializedString();

        Assert.Equal(json, written);
        var file = Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(written + StringMD5.GetHash(written + SavePlayer)));
        Assert.Equal(bytes, file.ToArray());
    }

    [Fact]
    public void The_stories_and_user_data_of_a_save_are_written_back_alone_as_they_are_within_it()
    {
        var json = Encoding.Unicode.GetString(File.ReadAllBytes(Path.Combine(Stored, "save.bin")).AsSpan(2))[..^DigestLength];
        using var document = JsonDocument.Parse(json);
        var save = new LocalSaveData().DeserializeFromString(json);

        Assert.Equal(document.RootElement.GetProperty("UserData").GetRawText(), RecordJson.Write(save.UserData));
        Assert.Equal(document.RootElement.GetProperty("Stories").GetRawText(), RecordJson.Write(save.Stories));
        Assert.NotEmpty(save.Stories);
    }

    [Fact]
    public void Preferences_are_written_back_to_the_bytes_they_were_read_from()
    {
        using var folder = new TemporaryFolder();
        var path = folder["preferences.json"];
        File.Copy(Path.Combine(Stored, "preferences.json"), path);

        // The store is the engine's own; a key set and taken away again makes it write what it read.
        var store = typeof(Preferences).Assembly.GetType("Quillmere.Engine.PreferenceStore")!;
        var value = store.GetNestedType("Value", System.Reflection.BindingFlags.NonPublic)!;
        var preferences = Activator.CreateInstance(store, path)!;
        store.GetMethod("Set")!.Invoke(preferences, ["Added", Activator.CreateInstance(value, 1, null, null)]);
        store.GetMethod("Set")!.Invoke(preferences, ["Added", null]);
        store.GetMethod("Save")!.Invoke(preferences, []);

        Assert.Equal(File.ReadAllBytes(Path.Combine(Stored, "preferences.json")), File.ReadAllBytes(path));
    }

    [Fact]
    public void The_servers_title_file_is_written_back_to_the_bytes_it_was_read_from()
    {
        using var folder = new TemporaryFolder();
        File.Copy(Path.Combine(Stored, "title.json"), folder["title.json"]);

        new TitleFile(folder.Path, warning => Assert.Fail(warning)).Edit(_ => { });

        Assert.Equal(File.ReadAllBytes(Path.Combine(Stored, "title.json")), File.ReadAllBytes(folder["title.json"]));
    }

    [Theory]
    [MemberData(nameof(WireMessages))]
    public void A_message_on_the_wire_is_sent_again_as_the_bytes_it_was_read_from(string name)
    {
        // As the game does while its window opens; the contracts worked out ahead must be those of the first use.
        WireFormat.Prepare();
        var json = File.ReadAllLines(Path.Combine(Stored, "wire.txt")).Single(line => line.StartsWith(name + '\t'))[(name.Length + 1)..];
        var type = typeof(WireFormat).Assembly.GetType($"{typeof(WireFormat).Namespace}.{name}")!;
        if (name.EndsWith("Result"))
            type = typeof(BackendAnswer<>).MakeGenericType(type);

        var message = JsonSerializer.Deserialize(json, type, WireFormat.Json);

        Assert.Equal(json, JsonSerializer.Serialize(message, type, WireFormat.Json));
    }
}
