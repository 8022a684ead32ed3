/*
 * Writes small story folders into a temporary directory and checks what StoryFolder.ReadAll makes
 * of them. One test reads a sound story in full. The other damages one piece of the same JSON per
 * row and expects that story to be dropped with a single error, while its sound neighbour still
 * loads. Write lays out the files, ReadAll reads them, and the faults are then found in the
 * sandbox's Errors.
 */
using Services.Stories;

namespace Quillmere.Tests;

public sealed class StoryFolderTests : IDisposable
{
    private const string Header = "GameData>Wit>Ada";

    /// <summary>
    /// DEV is a placeholder that Write swaps for the folder name. The second series has no text,
    /// which is accepted only because it is marked unavailable.
    /// </summary>
    private const string Story = """
        { "storyName": "Tale", "storyNameDev": "DEV", "isAvailable": true, "localization": "texts.csv", "Order": 4,
          "visual": { "CoversLoading": ["cover"], "NamesLoading": ["one", "two"], "genre": "tale.genre" },
          "seasons": [{ "series": [{ "text": "scripts/1.txt" }, { "isAvailable": false }] }] }
        """;

    private readonly Sandbox _sandbox = new();

    private TemporaryFolder Content => _sandbox.Folder;

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Story_is_read_with_its_table_and_scripts()
    {
        Write("Good", Story);
        // A folder without story.json is neither a story nor an error, as the single result and
        // the empty error list confirm.
        Content.Write("app/ui.csv", "");

        var story = Assert.Single(ReadAll());

        Assert.Equal(("Tale", 4, "KEY"), (story.StoryName, story.Order, story.Localization.Text));
        Assert.Equal(("two", "tale.genre"), (story.Visual.GetNameLoadingBySeason(2), story.Visual.Genre));
        // The script file starts with a byte order mark, so equality with Header also proves that
        // the mark was removed on reading.
        Assert.Equal([(true, Header), (false, null)], story.Seasons[0].Series.Select(s => (s.IsAvailable, s.RawAsset?.Text)));
        Assert.Empty(_sandbox.Errors);
    }

    /// <summary>
    /// Each row gives a piece of the sound JSON, its replacement and a part of the expected error.
    /// Removing "isAvailable": false leaves a series that counts as available but has no text. The
    /// misspelt "saesons" is reported as a missing first series. The verbatim string keeps both
    /// backslashes, which JSON then reads as one.
    /// </summary>
    [Theory]
    [InlineData("}] }] }", "", "JSON")]
    [InlineData("\"Order\": 4", "\"Order\": \"first\"", "Order")]
    [InlineData("\"seasons\": [", "\"seasons\": [null, ", "null")]
    [InlineData("\"seasons\"", "\"saesons\"", "season 1 series 1")]
    [InlineData("\"isAvailable\": false", "", "season 1 series 2")]
    [InlineData("[\"cover\"]", "[]", "every season")]
    [InlineData("scripts/1.txt", "scripts/2.txt", "no file \"scripts/2.txt\"")]
    [InlineData("scripts/1.txt", "texts.csv", "must begin with a header")]
    [InlineData("texts.csv", "lost.csv", "no file \"lost.csv\"")]
    [InlineData("\"Tale\"", "\"\"", "storyName")]
    [InlineData("\"Tale\"", "\"../Tale\"", "storyName")]
    [InlineData("DEV", "../Good", "storyNameDev")]
    [InlineData("texts.csv", "../Good/texts.csv", "inside the story's folder")]
    [InlineData("texts.csv", @"..\\Good\\texts.csv", "inside the story's folder")]
    [InlineData("texts.csv", "/texts.csv", "inside the story's folder")]
    [InlineData("texts.csv", "link/texts.csv", "inside the story's folder")]
    public void Faulty_story_is_left_out_with_the_reason_and_the_others_load(string sound, string faulty, string reason)
    {
        // The replacement happens before Write fills in DEV, so the "../Good" row keeps its faulty
        // name instead of getting the folder's.
        Write("Bad", Story.Replace(sound, faulty));
        Write("Good", Story);
        // The linked path looks as if it lies inside Bad but leads into Good, so checking the text
        // of the path alone would not catch it.
        if (faulty.StartsWith("link/"))
            Directory.CreateSymbolicLink(Content["Bad/link"], Content["Good"]);

        // Both stories are called "Tale", so the developer name, which equals the folder name,
        // tells which one survived.
        Assert.Equal("Good", Assert.Single(ReadAll()).StoryNameDev);

        var error = Assert.Single(_sandbox.Errors);
        Assert.StartsWith("Bad/story.json", error);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The sandbox's runtime has to be the current one before reading, because the tests look for
    /// the reported faults in that sandbox.
    /// </summary>
    private List<StoryConfig> ReadAll()
    {
        _sandbox.Host.Runtime.MakeCurrent();
        return StoryFolder.ReadAll(Content.Path);
    }

    private void Write(string folder, string story)
    {
        Content.Write($"{folder}/story.json", story.Replace("DEV", folder));
        Content.Write($"{folder}/texts.csv", "KEY");
        Content.Write($"{folder}/scripts/1.txt", $"\uFEFF{Header}");
    }
}
