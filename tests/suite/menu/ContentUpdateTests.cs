using Quillmere.SceneKit;

namespace Quillmere.Tests;

/// <summary>A writer changes a picture on the server while the game runs, after the game has read the catalogue.</summary>
public sealed class ContentUpdateTests : MenuTest
{
    private const string Pier = "Salt/Backgrounds/pier.svg";

    public ContentUpdateTests()
        : base(new() { [Pier] = File.ReadAllText(Path.Combine(Repository.Content, Pier)) }) => EnterMenuWithTwoPages();

    private string ServedPier => Path.Combine(Game.World.ContentFolder, Pier);

    [Theory]
    [InlineData("#2a2558", "#2a2558\"/><stop offset=\".1\" stop-color=\"#3a3568")]
    [InlineData("height=\"1920\" viewBox", "viewBox")]
    public void Changed_picture_is_downloaded_with_the_catalogue_read_again(string part, string replacement)
    {
        Game.OpenBook();
        File.WriteAllText(ServedPier, File.ReadAllText(ServedPier).Replace(part, replacement));

        Game.Tap("Play");
        Game.ReachStory();

        Assert.Equal((1, true), (Game.Pages, State.OpenPart));
        Assert.True(Game.Logged("reading the content catalogue again"));
        Assert.DoesNotContain(Game.Errors, error => error.Contains("pier"));
    }

    [Fact]
    public void Picture_that_stays_unlike_its_catalogue_entry_costs_no_page_and_does_not_blame_the_connection()
    {
        Game.OpenBook();

        // Of the same length and time, the file passes for the one that the server has hashed, in every catalogue.
        var written = File.GetLastWriteTimeUtc(ServedPier);
        File.WriteAllText(ServedPier, File.ReadAllText(ServedPier).Replace("#2a2558", "#2a2559"));
        File.SetLastWriteTimeUtc(ServedPier, written);

        Game.Tap("Play");
        Game.WaitFor("damaged or out of date");
        Game.Wait(4);

        Assert.False(Game.Sees("connection"));
        Assert.Equal((SceneNames.Menu, 2, false), (Game.Scene, Game.Pages, State.OpenPart));
        Assert.True(Game.Logged("does not match its hash"));
    }
}
