/*
 * Tests how translation tables are parsed, how the language is chosen and switched, and how texts
 * on screen follow it. Most tests go through Parse, which runs the parse command under the fixed
 * name "table", and then read keys back with Localize. A key that is not found comes back as
 * itself, so an expected value equal to its key means the row was lost. The last tests write a
 * table and read it back, and check the interface table for gaps and repeated keys.
 */
using System.Text;
using Services.Localization;
using Services.Save;
using Services.Stories;

namespace Quillmere.Tests;

public sealed class LocalizationTests : ServicesTest
{
    private const string Header = "KEY,Russian,English\n";

    private ILocalizationService Texts => Get<ILocalizationService>();

    /// <summary>
    /// Spaces around a plain field are trimmed, while those inside quotes are kept. A quote in the
    /// middle of a plain field is an ordinary character. A missing English field gives null and an
    /// empty one gives an empty text, and the later of two equal keys wins. In the last case the
    /// first row that is not blank is taken as the header, so "k" is never defined and comes back
    /// as itself.
    /// </summary>
    [Theory]
    [InlineData(Header + "k,  да нет ,  yes no  ", "yes no")]
    [InlineData(Header + " k ,да, \"a, \"\"b\"\"\" ", "a, \"b\"")]
    [InlineData(Header + "k,да,\" two\n\nlines \"", " two\n\nlines ")]
    [InlineData(Header + "k,5\" nail,a 5\" nail\nother,x,y", "a 5\" nail")]
    [InlineData(Header + "k,да", null)]
    [InlineData(Header + "k,да,", "")]
    [InlineData(Header + "k,1,first\nk,2,second", "second")]
    [InlineData("KEY\rj,да,no\rk,да,yes\r\n", "yes")]
    [InlineData("\n   \nk,header,header\n ,blank,key", "k")]
    public void A_table_is_read_by_its_format(string table, string? expected)
    {
        Assert.True(Parse(table));

        Assert.Equal(expected, Texts.Localize("k"));
        Assert.True(Texts.IsLoaded("table"));
    }

    [Fact]
    public void A_row_that_is_too_long_fails_the_table_and_keeps_the_rows_before_it()
    {
        // The last row holds 32,768 characters in one field. The table counts as still waiting and
        // not loaded, but "k" from the row before can be read.
        Assert.False(Parse($"{Header}k,да,yes\nlong,да,{new string('x', 32_768)}"));

        Assert.Equal(("yes", false, true), (Texts.Localize("k"), Texts.IsLoaded("table"), Texts.IsWaiting("table")));
    }

    [Fact]
    public void A_quote_left_open_loses_only_its_row_and_is_logged_with_the_table_and_line()
    {
        Assert.True(Parse($"{Header}a,да,\"two\nlines\"\nb,да,\"open\nk,да,last"));

        Assert.Equal(("two\nlines", "b", "last"), ("a".Localize(), "b".Localize(), "k".Localize()));
        Assert.Contains("The table \"table\", line 4: a quote opens a text and nothing closes it", Assert.Single(Game.Errors));
    }

    [Fact]
    public void A_comma_outside_quotes_loses_only_its_row_and_is_logged_with_the_table_and_line()
    {
        // The comma that ends row "a" is allowed. Row "k" has two unquoted commas in each
        // language: the key, three Russian pieces and three English ones make 7 fields.
        Assert.True(Parse($"{Header}a,да,yes,\nk,Он был старый, медный, тёплый.,It was old, copper, warm.\nb,нет,no"));

        Assert.Equal(("yes", "k", "no"), ("a".Localize(), "k".Localize(), "b".Localize()));
        Assert.Contains("The table \"table\", line 3: 7 fields where a key, the Russian and the English belong", Assert.Single(Game.Errors));
    }

    [Fact]
    public void A_table_is_read_once_until_it_is_unloaded()
    {
        // An empty table is parsed with success but does not count as read, so the next parse is
        // still taken. The one after that is ignored.
        Assert.True(Parse(""));
        Parse(Header + "k,да,first");
        Parse(Header + "k,да,second");
        Assert.Equal("first", "k".Localize());

        Run(new UnloadLocalizationCmd("table", Header + "k,да,first"));
        Assert.Equal(("k", false), ("k".Localize(), Texts.IsLoaded("table")));
    }

    /// <summary>
    /// A stored 2 wins over the system's Russian, while a stored 7 is no language and leaves the
    /// choice to the system.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Ukrainian, null, Languages.Russian)]
    [InlineData(SystemLanguage.Belarusian, 7, Languages.Russian)]
    [InlineData(SystemLanguage.Other, null, Languages.English)]
    [InlineData(SystemLanguage.Russian, 2, Languages.English)]
    public void The_system_language_decides_until_a_sound_choice_is_stored(SystemLanguage system, int? stored, Languages expected)
    {
        // The number is stored before LanguagePrefs is first read here. Reading the language also
        // writes the result back, which the second half of the assertion checks.
        using var device = new Sandbox(settings => settings with { SystemLanguage = system });
        if (stored is not null)
            Preferences.SetInt("Lang", stored.Value);

        Assert.Equal((expected, (int)expected), (LanguagePrefs.Language, Preferences.GetInt("Lang")));
    }

    [Fact]
    public void A_switch_updates_living_texts_once_and_only_when_every_table_is_back()
    {
        const string table = Header + "k,да,yes";
        Parse(table);
        var updates = Heard<LocalizationUpdateSignal>();
        var (kept, gone, ruled) = (NewText("k"), NewText("k"), NewText("k"));
        ruled.Set(() => "k".Localize() + "!");
        gone.Owner.Destroy();

        LanguagePrefs.Language = Languages.English;
        LanguagePrefs.Language = Languages.Russian;
        // The switch waits for its tables, so the texts keep the old language and no signal is
        // sent until the table has been parsed again.
        Assert.Equal(("yes", 0), (kept.TMPText.Text, updates.Count));
        Parse(table);

        // The destroyed text keeps its old words, and the text set by a function has it run again.
        // Two assignments of the language led to one update.
        Assert.Equal(("да", "yes", "да!", 1), (kept.TMPText.Text, gone.TMPText.Text, ruled.TMPText.Text, updates.Count));
        Assert.Equal("preloader_logo[logo_Russian]", "ui.preloader.logo".Localize());
        ruled.Set("k");
        Assert.Equal("да", ruled.TMPText.Text);
    }

    /// <summary>
    /// A typed name is not searched again, so a hero called PetName stays PetName. Markup and "$0"
    /// in a name are shown as typed, and a missing pet name becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Soot", "Ada pats Soot. Soot purrs.")]
    [InlineData("PetName", "CharacterName", "PetName pats CharacterName. CharacterName purrs.")]
    [InlineData("<i>A<br>", "<color=red>", "<i>A<br> pats <color=red>. <color=red> purrs.")]
    [InlineData("$0", null, "$0 pats .  purrs.")]
    public void A_story_text_shows_both_names_exactly_as_they_were_typed(string hero, string? pet, string expected)
    {
        // OpenStory also makes the story current, so the names are in place before the text is
        // set.
        var state = OpenStory().DataProvider;
        (state.CharacterName, state.PetName) = (hero, pet);
        var label = new TextLabel();

        new SceneObject("Line").Add(new LocalizedStoryText(label)).Set("<i>CharacterName</i> pats PetName. PetName purrs.");

        Assert.Equal(expected, label.VisibleText);
    }

    [Fact]
    public void Written_texts_read_back_the_same()
    {
        // The first entry is written as the header row, which Rows leaves out. The second has a
        // comma, quotes and a line break, all of which need quoting.
        var texts = new Dictionary<string, string> { ["KEY"] = "Russian", ["a,b"] = "он сказал: \"да\"\nи ушёл" };
        var path = Game.Folder["out.csv"];

        CsvUtils.WriteDictToFile(texts, path);

        var rows = LocalizationTable.Rows(FileUtils.ReadStringFromFile(path, Encoding.UTF8)!);
        Assert.Equal(["a,b", texts["a,b"]], Assert.Single(rows));
        Assert.Equal((true, false), (FileUtils.DeleteFileSafe(path), FileUtils.DeleteFileSafe(path)));
    }

    [Fact]
    public void The_interface_table_has_each_key_once_and_in_both_languages()
    {
        var rows = LocalizationTable.Rows(File.ReadAllText(Path.Combine(Repository.Content, "app", "ui.csv"))).ToList();

        // Contains looks for an empty field in the row and not for an empty part of a text. The
        // lists hold the keys, so a failure names the bad rows.
        Assert.Empty(rows.Where(row => row.Length != 3 || row.Contains("")).Select(row => row[0]).ToList());
        Assert.Empty(rows.CountBy(row => row[0]).Where(key => key.Value > 1).Select(key => key.Key).ToList());
    }

    private static LocalizedText NewText(string key)
    {
        var text = new LocalizedText(new TextLabel());
        text.Set(key);
        return new SceneObject("Text").Add(text);
    }

    private bool Parse(string table) => Run(Get<ILocalizationCommandsFactory>().GetParseLocalizationCmd("table", table, true));

    private IStoryModel OpenStory()
    {
        // The order matters: the save service is set up and started first, then the stories are
        // loaded, and only then are their saves read.
        Get<ISaveService>().SetupDefaultUserData(new UserData());
        Get<ISaveService>().Init();
        var stories = Get<IStoriesService>();
        stories.Init(StoryFolder.ReadAll(Repository.Content));
        stories.ReadSaves();
        return Texts.CurrentStory = stories.GetStoryByName(TestStory.Name)!;
    }
}
