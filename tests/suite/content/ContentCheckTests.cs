/*
 * Plants faults in a small test story and checks that ContentCheck reports each with its file, its
 * line and its cause. The first theory runs one kind of check on a story opened in a game, the
 * second runs LineFaults on files alone, and the last test runs all checks together. Expected
 * texts are written in short form, and the tests add the path and, where it is left out, the line
 * number before comparing. Script lines therefore count from FirstLine and planted table rows from
 * FirstNewRow.
 */
using Quillmere.Check;

namespace Quillmere.Tests;

/// <summary>The writers' check on a story with faults planted in it: it must say where, and what the game would do.</summary>
public sealed class ContentCheckTests
{
    // The test story's script begins after the nine lines of its header and set-up.
    private const int FirstLine = 10;

    /// <summary>
    /// A faultless question with two free answers, numbered 0 and 1. It makes salt.q a recorded
    /// key, so other lines of the same script may test it.
    /// </summary>
    private const string Asked = "Question>Author>Author>salt.q>2>a>b>none>none>x=salt.q";

    /// <summary>
    /// Planted rows follow those of the developer's own table, so the first has the number of
    /// existing lines plus one: after 100 lines it is row 101. TrimEnd keeps a final line break
    /// from counting as a line.
    /// </summary>
    private static readonly int FirstNewRow =
        File.ReadAllText(Path.Combine(Repository.Content, TestStory.DeveloperName, "texts.csv")).TrimEnd().Split('\n').Length + 1;

    /// <summary>
    /// The first column picks the check, the second is the script, the third a planted table row or
    /// picture file, and the last the end of the expected fault. An empty last column means that
    /// nothing at all may be reported: in the first row "the end" finds the link "The End", as
    /// letter case does not matter. {row} is filled in while the test runs, since an attribute
    /// takes only constants.
    /// </summary>
    [Theory]
    [InlineData("jumps", "link>The End\nGoTo>the end", "", "")]
    [InlineData("jumps", "GoTo>nowhere", "", "s1e1.txt line 10: no link named \"nowhere\" (GoTo>nowhere)")]
    [InlineData("jumps", "GoTo\nGoTo>nowhere", "", "s1e1.txt line 11: no link named \"nowhere\" (GoTo>nowhere)")]
    [InlineData("files", "ShowPicture>lettr", "",
        "s1e1.txt line 10: there is no picture \"lettr\": add Salt/Pictures/lettr.svg (ShowPicture>lettr)")]
    [InlineData("files", "ChangeBackground>dock", "",
        "s1e1.txt line 10: there is no background \"dock\": add Salt/Backgrounds/dock.svg (ChangeBackground>dock)")]
    [InlineData("files", "ChangeMusic>tide\nPlaySound>splosh", "",
        "s1e1.txt line 11: there is no sound \"splosh\": add Salt/Music/splosh.ogg (PlaySound>splosh)")]
    [InlineData("pictures", "ShowPicture>broken", "broken.png", "Pictures/broken.png: it is not a picture")]
    [InlineData("fit", "Author>salt.planted", "salt.planted,<size=40>Раз,<size=40>One",
        "s1e1.txt line 10: the tag <size=40> is not one that a text knows, so it is shown as it stands: <size=40>One")]
    [InlineData("fit", "Author>salt.planted", "salt.planted,Раз \U0001F642,One \U0001F642",
        "s1e1.txt line 10: the font has no \"\U0001F642\" (U+1F642), which leaves a gap: One \U0001F642")]
    [InlineData("tables", "Author>salt.planted", "salt.planted,Раз, два,One, two",
        "texts.csv line {row}: 5 fields where a key, the Russian and the English belong; a text that holds a comma needs quotes around it")]
    [InlineData("tables", "Author>salt.planted", "salt.planted,\"Раз,One\nsalt.after,Два,Two",
        "texts.csv line {row}: a quote opens a text and nothing closes it, so the row is left out")]
    [InlineData("tables", "Author\nAuthor>salt.unwritten", "", "s1e1.txt line 11: no table has a row for \"salt.unwritten\"")]
    public void A_planted_fault_is_named_with_its_file_line_and_cause(string check, string script, string planted, string expected)
    {
        var story = new TestStory(script);
        // A name ending in .png becomes a file of plain text, which exists but cannot be read as a
        // picture. Anything else goes into the story's table.
        if (planted.EndsWith(".png"))
            story.Files[$"{TestStory.DeveloperName}/Pictures/{planted}"] = "This is a note, not a picture.";
        else
            story = story with { Texts = planted };
        using var game = story.Open().NewDevice();
        // The fit check takes game.Story, so the book has to be started before the checks run.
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

    /// <summary>Each planted line, and what the check says of it, at the first line of the script unless it says otherwise.</summary>
    public static TheoryData<string, string[]> PlantedLines => new()
    {
        { "Author>salt.a\nRightSide>Mara>salt.b", [] },
        { "Narrate>salt.a", ["there is no command \"Narrate\" (Narrate>salt.a)"] },
        { "author>salt.a", ["there is no command \"author\" (author>salt.a)"] },
        { "Rightside>Mara>salt.a", ["there is no command \"Rightside\" (Rightside>Mara>salt.a)"] },
        { "FacialExpression>smile>soon", ["\"soon\" is not a number (FacialExpression>smile>soon)"] },
        { "ShiftBack>far", ["\"far\" is not a whole number (ShiftBack>far)"] },
        { "link", ["field 1 is missing (link)"] },
        { "IllusionChoice>Author>Author>exit>salt.q>a^x>b", ["\"b\" has no '^' (IllusionChoice>Author>Author>exit>salt.q>a^x>b)"] },
        { "Question>Author>Author>salt.q>five>a>b>none>none>x=q", ["\"five\" is not a whole number (Question>Author>Author>salt.q>five>a>b>none>none>x=q)"] },
        { "Question>Author>Author>salt.q>2>a>b>none>x=q", ["the change \"x=q\" cannot be read (Question>Author>Author>salt.q>2>a>b>none>x=q)"] },
        { "CheckWardrobe>одежда linen>plain", ["\"plain\" has no '=' (CheckWardrobe>одежда linen>plain)"] },
        {
            "CheckStats>Courage\"bigger\"2=a,GoTo=b>k",
            ["\"bigger\" is no sign of a condition, which compares by \"larger\", \"less\", \"equals\", so it never holds (CheckStats>Courage\"bigger\"2=a,GoTo=b>k)"]
        },
        { "Respect>Courage+x,Luck+1", ["the change \"Courage+x\" cannot be read (Respect>Courage+x,Luck+1)", "the change \"Luck+1\" names no characteristic or relation (Respect>Courage+x,Luck+1)"] },
        { "Shop>одежда a,одежда b>одежда>0,-5>none,none>salt.shop", ["the price -5 is negative (Shop>одежда a,одежда b>одежда>0,-5>none,none>salt.shop)"] },
        { "Author>Look <b>here</b>", ["2 fields where Author reads 1, so the rest is not shown; a \">\" inside a text cuts it (Author>Look <b>here</b)"] },

        // Stats: characteristics and relations as written, recorded keys in any letter case.
        { $"{Asked}\nNoChoice>Courage^a,SALT.Q^b,Mara^c>k\nCheckAnswerOption>salt.q=1>x=a\nCheckStats>K\"equals\"0=a,GoTo=b>m", [] },
        { "NoChoice>Luck^a,Fate^b>k", ["no stat is named \"Luck\" (NoChoice>Luck^a,Fate^b>k)"] },
        { "CheckStats>courage\"larger\"1=a,GoTo=b>k", ["no stat is named \"courage\"; there is \"Courage\" (CheckStats>courage\"larger\"1=a,GoTo=b>k)"] },
        { $"CharacteristicAnswer>courage>0\n{Asked}", ["no stat is named \"courage\"; there is \"Courage\" (CharacteristicAnswer>courage>0)"] },
        { "CheckAnswerOption>Insigth=1>x=a", ["no stat is named \"Insigth\" (CheckAnswerOption>Insigth=1>x=a)"] },

        // Set-up lines and their question.
        { $"AppleAnswer>0,15\nCharacteristicAnswer>Courage>2\nTimerQuestion>6>0\nFacialExpression>smile\n{Asked}", [] },
        { $"AppleAnswer>-50\n{Asked}", ["the price -50 is negative (AppleAnswer>-50)"] },
        { $"AppleAnswer>20,30\n{Asked}", [$"line 11: every answer costs apples, and a paid answer is never the only way on ({Asked})"] },
        { $"CharacteristicAnswer>Courage>2\nAppleAnswer>20,30\n{Asked}", [] },
        { $"TimerQuestion>6>9\n{Asked}", ["the countdown picks answer 9, which the question does not have (TimerQuestion>6>9)"] },
        {
            $"TimerQuestion>6>9\nAuthor>salt.a\n{Asked}",
            [
                "parted from its question by line 11, so a relaunch there forgets it (TimerQuestion>6>9)",
                $"line 12: the countdown picks answer 9, which the question does not have ({Asked})",
            ]
        },
        { $"AppleAnswer>0,20\nTimerQuestion>6>1\n{Asked}", ["line 11: the countdown names answer 1, which costs apples, so it takes answer 0, the first free one (TimerQuestion>6>1)"] },
        { $"AppleAnswer>15\nAuthor>salt.a\n{Asked}", ["parted from its question by line 11, so a relaunch there forgets it (AppleAnswer>15)"] },
        { $"TimerQuestion>6>1\n\n{Asked}", ["parted from its question by line 11, so a relaunch there forgets it (TimerQuestion>6>1)"] },
        { "Author>salt.a\nCharacteristicAnswer>Courage>1", ["line 11: no question follows, so this is lost (CharacteristicAnswer>Courage>1)"] },
    };

    /// <summary>
    /// Among the planted lines, AppleAnswer, CharacteristicAnswer and TimerQuestion prepare the
    /// question that follows. They may stand together in front of it, but a text line or even an
    /// empty line between them and the question is a fault, reported at the set-up line. Names of
    /// stats must match in letter case, while recorded keys need not, so SALT.Q finds salt.q.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlantedLines))]
    public void A_line_that_the_game_would_refuse_or_misplay_is_named_with_its_file_line_and_cause(string script, string[] expected)
    {
        using var folder = new TemporaryFolder();
        // No game is launched here, because LineFaults needs only the files in the folder.
        var content = new TestStory(script).WriteTo(folder["content"]);

        var wanted = expected.Select(fault => $"Salt/scripts/s1e1.txt {(fault.StartsWith("line ") ? "" : $"line {FirstLine}: ")}{fault}");
        // The whole sequence is compared, so an additional fault or a different order fails as
        // well.
        Assert.Equal(wanted, ContentCheck.LineFaults(content));
    }

    [Fact]
    public void Every_fault_of_a_folder_is_named_and_none_stops_the_check()
    {
        // Six lines with one fault each, of three kinds: unreadable fields, missing texts and a
        // jump without a link.
        using var game = new TestStory("GoTo\nShiftBack>far\nAuthor>salt.unwritten\nGoTo>nowhere\nlink\nAuthor>salt.end").Open().NewDevice();
        game.LaunchToMenu().StartBook();

        Assert.Equal(
        [
            "Salt/scripts/s1e1.txt line 10: field 1 is missing (GoTo)",
            "Salt/scripts/s1e1.txt line 11: \"far\" is not a whole number (ShiftBack>far)",
            "Salt/scripts/s1e1.txt line 12: no table has a row for \"salt.unwritten\"",
            "Salt/scripts/s1e1.txt line 13: no link named \"nowhere\" (GoTo>nowhere)",
            "Salt/scripts/s1e1.txt line 14: field 1 is missing (link)",
            "Salt/scripts/s1e1.txt line 15: no table has a row for \"salt.end\"",
        ], ContentCheck.AllFaults(game.World.ContentFolder, game.Story));
    }
}
