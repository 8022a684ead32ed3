namespace Quillmere.Tests;

/// <summary>The writers' check on a story with one fault planted in it: it must say where, and what the game would do.</summary>
public sealed class ContentCheckTests
{
    // The test story's script begins after the nine lines of its header and set-up.
    private const int FirstLine = 10;

    private static readonly int FirstNewRow =
        File.ReadAllText(Path.Combine(Repository.Content, TestStory.DeveloperName, "texts.csv")).TrimEnd().Split('\n').Length + 1;

    [Theory]
    [InlineData("jumps", "link>The End\nGoTo>the end", "", "")]
    [InlineData("jumps", "GoTo>nowhere", "", "s1e1.txt line 10: no link named \"nowhere\" (GoTo>nowhere)")]
    [InlineData("files", "ShowPicture>lettr", "",
        "s1e1.txt line 10: there is no Salt/Pictures/lettr.svg (or .png, .webp, .jpg) (ShowPicture>lettr)")]
    [InlineData("files", "ChangeBackground>dock", "",
        "s1e1.txt line 10: there is no Salt/Backgrounds/dock.svg (or .png, .webp, .jpg, .json) (ChangeBackground>dock)")]
    [InlineData("files", "ChangeMusic>tide\nPlaySound>splosh", "",
        "s1e1.txt line 11: there is no Salt/Music/splosh.ogg (or .wav) (PlaySound>splosh)")]
    [InlineData("pictures", "ShowPicture>broken", "broken.png", "Pictures/broken.png: it is not a picture")]
    [InlineData("fit", "Question>Author>Author>salt.q>7>a>b>c>d>e>f>g>none>none>none>none>none>none>none>x=salt.q", "",
        "s1e1.txt line 10: a choice has 1 to 6 answers, not 7")]
    [InlineData("tables", "Author>salt.planted", "salt.planted,Раз, два,One, two",
        "texts.csv line {row}: 5 fields where a key, the Russian and the English belong; a text that holds a comma needs quotes around it")]
    [InlineData("tables", "Author>salt.planted", "salt.planted,\"Раз,One\nsalt.after,Два,Two",
        "texts.csv line {row}: a quote opens a text and nothing closes it, so the row is left out")]
    public void A_planted_fault_is_named_with_its_file_line_and_cause(string check, string script, string planted, string expected)
    {
        var story = new TestStory(script);
        if (planted.EndsWith(".png"))
            story.Files[$"{TestStory.DeveloperName}/Pictures/{planted}"] = "This is a note, not a picture.";
        else
            story = story with { Texts = planted };
        using var game = story.Open().NewDevice();
        game.LaunchToMenu().StartBook();
        var content = game.World.ContentFolder;

        var faults = check switch
        {
            "jumps" => ContentCheck.JumpFaults(content),
            "files" => ContentCheck.MissingFileFaults(content),
            "pictures" => ContentCheck.PictureFaults(content),
            "fit" => ContentCheck.FitFaults(content, game.Story),
            _ => ContentCheck.TableFaults(content),
        };

        var wanted = expected.Replace("{row}", $"{FirstNewRow}");
        Assert.Equal(wanted == "" ? [] : [$"Salt/{(wanted.StartsWith("s1e1") ? "scripts/" : "")}{wanted}"],
            faults.Where(fault => wanted == "" || fault.EndsWith(wanted)).ToList());
    }
}
