/*
 * Tests the reading of story scripts at three levels: one line cut into fields, a script turned
 * into numbered lines, and a scan that lists the assets a series needs. Scripts are written
 * inline, often with '|' for a line break, and go through Series and then Scan or the address
 * methods. Scan results are kept by the series object, so a test that needs fresh work has to
 * build a new one. The last test guards the cost of parsing and scanning.
 */
using System.Diagnostics;
using Services.Stories;

namespace Quillmere.Tests;

public sealed class ScriptTests
{
    /// <summary>
    /// These are listed for every script, even an empty one, so expected results start with them.
    /// </summary>
    private static readonly string[] AlwaysNeeded =
        ["S/Specifications/", "S/Characters/Characters.prefab", "S/Backgrounds/Wardrobe.prefab"];

    /// <summary>
    /// A comment counts only at the very start of a line; an indented one becomes a field. Control
    /// characters vanish even inside a word, while a no-break space stays. One empty field at the
    /// end is dropped, so "A&gt;b&gt;&gt;" keeps one of its two, but a field holding a space is not
    /// empty yet and survives as "".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \t\r")]
    [InlineData("// A>comment")]
    [InlineData("  // indented", "// indented")]
    [InlineData("Author>  a\tb\vc  \r", "Author", "abc")]
    [InlineData("Author>\u00A0a", "Author", "\u00A0a")]
    [InlineData("A>>b", "A", "", "b")]
    [InlineData("A>b>\t\r", "A", "b")]
    [InlineData("A>b>>", "A", "b", "")]
    [InlineData("A>b> ", "A", "b", "")]
    [InlineData("A>I icon=heart*/", "A", "I <sprite name=heart>")]
    public void Line_is_cut_into_cleaned_fields(string raw, params string[] fields)
    {
        var line = new SeriesLine(raw);

        Assert.Equal(fields, Enumerable.Range(0, line.VarsCount).Select(line.GetString));
        Assert.Equal((raw, fields.Length == 0, fields.FirstOrDefault()), (line.RawLine, line.IsDummy, line.FirstVar));
    }

    [Fact]
    public void Fields_read_as_lists_and_numbers()
    {
        // Field 1 shows that only lower-case "null" is left out of a list, while empty items stay.
        // Field 2 is empty and still gives one empty item. Field 5 is one above the largest int,
        // so it overflows, while 1.5 is refused as a format.
        var line = new SeriesLine("A> a , null , b , , Null >>-7, +2,null>1.5>2147483648");

        Assert.Equal(["a", "b", "", "Null"], line.GetStringArray(1));
        Assert.Equal([""], line.GetStringArray(2));
        Assert.Equal([-7, 2], line.GetIntArray(3));
        Assert.Equal(1.5f, line.GetFloat(4));
        Assert.Throws<FormatException>(() => line.GetInt(4));
        Assert.Throws<OverflowException>(() => line.GetInt(5));
    }

    [Fact]
    public void Lines_are_numbered_without_blanks_and_comments_and_the_last_link_of_a_name_wins()
    {
        var series = Series("\uFEFF// note\r\nlink>pier>first\r\n\r\nlink>pier>second\r\nLink>inn\r\n");
        // The count is 0 until the script has been parsed, and reading RawLines on the next line
        // is what triggers that. Swapping the two assertions would break the test.
        Assert.Equal(0, series.LinesCount);

        // The text after the last line break counts as a raw line, which makes six. Without the
        // comment, the blank line and that last piece, three lines are left.
        Assert.Equal(6, series.RawLines.Count);
        Assert.Equal(3, series.LinesCount);
        Assert.Equal("link>pier>first\r", series.GetLine(0).RawLine);
        Assert.Same(series.GetLine(1), series.GetLine("pier"));
        // Keywords are case-sensitive: "Link" is an ordinary line, so "inn" is not a link name.
        Assert.Throws<KeyNotFoundException>(() => series.GetLine("inn"));
        Assert.Throws<ArgumentOutOfRangeException>(() => series.GetLine(3));
    }

    /// <summary>
    /// The short line must add nothing and must not throw, so the result equals a scan of the
    /// picture line alone.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("ShowPicture")]
    [InlineData("Question>LeftSide")]
    [InlineData("AddClothesInWardrobe")]
    public void Line_that_lacks_a_field_does_not_keep_the_rest_from_being_scanned(string line) =>
        Assert.Equal(Scan(Series("ShowPicture>letter")), Scan(Series($"{line}\r\nShowPicture>letter")));

    /// <summary>
    /// Names are matched by case, so "black" and "white" give no background but "Black" does.
    /// Repeated assets appear once. An expression waits for the next speaker and is then spent,
    /// even if that speaker is Author; a later expression replaces a waiting one. The main
    /// character needs one face per known body colour. A pet's colours come from its PetShop line,
    /// so the sad face before it gives no key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("showpicture>a|Author>b|ChangeBackground>black|ChangeBackground>white|ChangeMusic>STOP|PlaySound>stop")]
    [InlineData("ChangeBackground>Black|ShowPicture>letter", "Backgrounds/Black.prefab", "Pictures/letter")]
    [InlineData("ChangeMusic>tide|PlaySound>tide|PlaySound>bell", "Music/tide", "Music/bell")]
    [InlineData("Food>soup, null, tea>x", "Food/soup", "Food/tea")]
    [InlineData("MiniGame>chart|MiniGames>lens", "MiniGames/chart.prefab", "MiniGames/lens.prefab")]
    [InlineData("InitialActiveClothing>Mara>body", "Characters/Mara/body.prefab")]
    [InlineData("FacialExpression>sad|FacialExpression>glad|Shop>null|RightSide>Mara>a|LeftSide>Oda>b",
        "Characters/Mara/emotions/glad.prefab")]
    [InlineData("FacialExpression>sad|Question>LeftSide>Mara|FacialExpression>sad|IllusionChoice>LeftSide>Oda",
        "Characters/Mara/emotions/sad.prefab", "Characters/Oda/emotions/sad.prefab")]
    [InlineData("FacialExpression>sad|LeftSide>Author>a|LeftSide>Mara>b")]
    [InlineData("FacialExpression>sad|LeftSideNone>CharacterName>a",
        "Characters/CharacterName/emotions fair/sad.prefab", "Characters/CharacterName/emotions deep/sad.prefab")]
    [InlineData("FacialExpression>sad|LeftSide>PetName|PetShop>cat>5>soot,smoke|FacialExpression>glad|RightSideNone>PetName",
        "Characters/PetName/cat.prefab", "Characters/PetName/emotions soot/glad.prefab",
        "Characters/PetName/emotions smoke/glad.prefab")]
    public void Scan_lists_what_the_stage_shows(string script, params string[] keys)
    {
        var series = Series(script.Replace('|', '\n'));
        // The colours passed in stand for those known from elsewhere; they decide how many faces
        // the CharacterName row lists.
        HashSet<string> colors = ["fair", "deep"];

        Assert.Equal([.. AlwaysNeeded, .. keys.Select(key => $"S/{key}")], series.GetContentAddresses("S", ref colors));
        Assert.Equal(["S/Backgrounds/Wardrobe.prefab"], series.GetMainCharacterAddresses("S", ref colors));
    }

    /// <summary>
    /// Swapdress and Swapaccessory count only with exactly one name: a blank, a second name or
    /// "none" in any case gives nothing, though a trailing separator is harmless. MinorSwapdress
    /// names the wearer first, MinorShop last, and the remaining kinds dress the main character.
    /// </summary>
    [Theory]
    [InlineData("Swapdress|Swapdress>a>b|Swapdress> |Swapaccessory>nONE|Swapaccessory>a>b")]
    [InlineData("MinorSwapdress>Mara|MinorSwapdress>Mara> ")]
    [InlineData("Swapdress>a>|Swapaccessory>b|MinorSwapdress>Mara>c", "CharacterName/a", "CharacterName/b", "Mara/c")]
    [InlineData("AddClothesInWardrobe>a>b>c>d,null", "CharacterName/a", "CharacterName/b", "CharacterName/c", "CharacterName/d")]
    [InlineData("InitialActiveClothing>CharacterName>a|Shop>b>5", "CharacterName/a", "CharacterName/b")]
    [InlineData("MinorShop>a,b>2>3>4>Mara", "Mara/a", "Mara/b")]
    public void Scan_lists_clothes_in_the_wardrobe_set_and_the_full_one(string script, params string[] clothes)
    {
        var series = Series(script.Replace('|', '\n'));
        var keys = clothes.Select(cloth => $"S/Characters/{cloth}.prefab").ToList();
        HashSet<string> colors = [];

        Assert.Equal(["S/Backgrounds/Wardrobe.prefab", .. keys], series.GetMainCharacterAddresses("S", ref colors));
        Assert.Equal([.. AlwaysNeeded, .. keys], Scan(series));
    }

    /// <summary>
    /// The second call returns the very set built for "S", though it asks for "Other", and leaves
    /// its colours empty. Callers must therefore pass their colours to the first scan.
    /// GetBodyColors leaves out olive, which comes from the second wardrobe line.
    /// </summary>
    [Fact]
    public void Only_the_first_scan_adds_colours_and_only_the_first_wardrobe_line_gives_the_series_its_own()
    {
        var series = Series("AddClothesInWardrobe>body fair,body deep>a>b>c\nAddClothesInWardrobe>body olive>a>b>c");
        HashSet<string> first = [], second = [];

        Assert.Same(series.GetContentAddresses("S", ref first), series.GetContentAddresses("Other", ref second));
        Assert.Equal(["fair", "deep", "olive"], first);
        Assert.Empty(second);
        Assert.Equal(["fair", "deep"], series.GetBodyColors());
    }

    /// <summary>
    /// The first piece makes many lines of different kinds; the second makes one very long line,
    /// which would expose repeated copying while icons are replaced or lists are cut.
    /// </summary>
    [Theory]
    [InlineData("link>l#\nShowPicture>p#\n// #\nFacialExpression>e#\nLeftSide>Mara>icon=heart*/ #\nShop>a#,b#\n", "")]
    [InlineData("icon=dish#*/\t,", "Food>")]
    public void Work_of_parsing_and_scanning_grows_in_step_with_the_script(string piece, string opening)
    {
        const int Growth = 64;
        // The sizes are 500 and 32,000 pieces. Linear work costs 64 times as much; the limits
        // allow 128 times for memory and 1,024 times for the less steady clock.
        var (small, large) = (Cost(500), Cost(500 * Growth));

        // Quadratic work would be 64 times over these, so a busy machine cannot decide the outcome.
        Assert.InRange(large.Bytes, 0, small.Bytes * Growth * 2);
        Assert.InRange(large.Ticks, 0, small.Ticks * Growth * 16);

        (long Bytes, long Ticks) Cost(int pieces)
        {
            // Numbers from 100,000 to at most 131,999 all have six digits, so the pieces are
            // equally long and each names different assets.
            var script = opening + string.Concat(Enumerable.Range(100_000, pieces).Select(n => piece.Replace("#", $"{n}")));
            // The lowest of five runs is taken, which keeps one-time compilation and interruptions
            // out of the figures.
            var runs = Enumerable.Range(0, 5).Select(_ =>
            {
                var (bytes, ticks) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                // The series is built inside the measured part, as a reused one would answer from
                // its stored result. The count check proves that the assets were really listed.
                Assert.True(Scan(Series(script)).Count > pieces);
                return (Bytes: GC.GetAllocatedBytesForCurrentThread() - bytes, Ticks: Stopwatch.GetTimestamp() - ticks);
            }).ToList();
            return (runs.Min(run => run.Bytes), runs.Min(run => run.Ticks));
        }
    }

    private static SeriesConfig Series(string script) => new() { text = new TextAsset("S s1e1", script) };

    /// <summary>
    /// Starts with no known colours, so the main character's faces are listed only if the script
    /// itself names a body colour.
    /// </summary>
    private static HashSet<string> Scan(SeriesConfig series)
    {
        HashSet<string> colors = [];
        return series.GetContentAddresses("S", ref colors);
    }
}
