/*
 * Pins the exact JSON text of the stored records, so a member that is renamed, moved or dropped
 * shows up as a changed string. The tests go through GetSerializedString and DeserializeFromString
 * on a record, or through RecordJson.Read and Write, and compare whole texts. Besides the form of
 * a new story, they fix which odd input reads as new and which is refused. The last two cover
 * value behaviour: a clone that shares no lists, and asset keys that compare by text.
 */
using System.Text.Json;

namespace Quillmere.Tests;

public class RecordFormatTests
{
    /// <summary>
    /// The line breaks are there for the reader and fall between members; the test takes them out
    /// before it compares, so a space at a line's end would become part of the expected text.
    /// </summary>
    private const string NewSeries = """
        {"currentStep":1,"backgroundPositionX":0,"nameBackground":"black","foodName":"","nameMusic":"","colorSkin":"euro",
        "lastCharacterDress":"","lastCharacterAccessory":"","selectedCloth":"","pet":"","petSkinColor":"",
        "selectedMinorCloth":{"pairs":[]},"minorCharactersLastDressForSwapDress":{"pairs":[]},"characteristics":{"pairs":[]},
        "relations":{"pairs":[]},"answersOnQuestions":{"pairs":[]},"selectedNoChoice":{"pairs":[]},
        "selectedCheckStats":{"pairs":[]},"resultMiniGames":{"pairs":[]},"illusionChoice":[],"clothesByCharacter":{"pairs":[]},
        "clothesInWardrobe":{"face":[],"hair":[],"dress":[],"bijouterie":[]},"hiddenRelations":[],"checkwardrobe":[],
        "minorCharacterClothesInWardrobe":{"pairs":[]}}
        """;

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and a double one inserts NewSeries, which
    /// stands here twice because a new story holds the same blank series as its current and its
    /// starting data.
    /// </summary>
    private const string NewStory = $$"""
        {"seasonNumber":1,"seriesNumber":1,"inPlaying":false,"openPart":false,"showedADS":false,"nameCharacter":"","namePet":"",
        "seriesCompleteBySeason":{"pairs":[]},"paidAnswers":[],"paidAnswerIndexes":{"pairs":[]},"paidClothes":[],
        "paidMiniGames":[],"paidPets":{"pairs":[]},"minorCharacterWardrobe":{"pairs":[]},"foods":[],"seriesData":{{NewSeries}},
        "seriesStartData":{{NewSeries}},"seasonsStartData":[],"seasonStartData":null,"rates":{"pairs":[]}
        }
        """;

    [Fact]
    public void A_new_story_is_written_with_every_member_in_order_and_missing_members_read_as_new()
    {
        // The writer puts no line breaks in its output, so the expected text must lose its own.
        var expected = NewStory.ReplaceLineEndings("");

        Assert.Equal(expected, new StoryData().GetSerializedString());
        // An unknown member is skipped, while a null list and a dictionary without its pairs both
        // come back empty, and so the text equals that of a new story.
        Assert.Equal(expected, RecordJson.Read<StoryData>("""{"unknown":[{}],"foods":null,"rates":{}}""").GetSerializedString());
    }

    [Theory]
    [InlineData(
        typeof(DictionarySeasonRates), """{"pairs":[{"key":1,"value":{"pairs":[{"key":2,"value":5}],"seasonRate":4}}]}""")]
    [InlineData(typeof(DictionaryStringInt), """{"pairs":[{"key":"я","value":-1000},{"key":"a<b","value":2}]}""")]
    [InlineData(typeof(DictionaryStringListInt), """{"pairs":[{"key":"q","value":[1,0]}]}""")]
    [InlineData(typeof(AchievementData), """{"titleDev":"Dresses","level":1,"value":2,"isCollected":true}""")]
    [InlineData(typeof(GlobalPromoCodes), """{"codes":[{"code":"INK","apples":5,"pages":1}]}""")]
    [InlineData(typeof(UsedPromoCodesData), """{"codes":["INK"]}""")]
    [InlineData(typeof(PromoStatus), """{"IsAvailable":true}""")]
    public void A_record_is_written_exactly_as_it_was_read(Type type, string json)
    {
        // The record type is known at run time alone, so the generic Read is closed over it by
        // reflection; the null target is there because Read is static.
        var record = typeof(RecordJson).GetMethod(nameof(RecordJson.Read))!.MakeGenericMethod(type).Invoke(null, [json]);

        Assert.Equal(json, RecordJson.Write(record));
    }

    /// <summary>
    /// A default value runs no initialiser, so the list was not set when the record is written.
    /// </summary>
    [Fact]
    public void An_absent_list_is_written_empty() =>
        Assert.Equal("""{"codes":[]}""", default(GlobalPromoCodes).GetSerializedString());

    /// <summary>
    /// A null is refused as the whole text or as an element of a list, though the first test
    /// accepts it in place of a list. A key given twice is refused too, rather than the last value
    /// winning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"seasonNumber":"two"}""")]
    [InlineData("""{"seasonsStartData":[null]}""")]
    [InlineData("""{"paidPets":{"pairs":[{"key":"cat","value":"a"},{"key":"cat","value":"b"}]}}""")]
    public void Text_that_is_not_a_story_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => new StoryData().DeserializeFromString(json));

    [Fact]
    public void A_cloned_series_shares_nothing_with_its_source()
    {
        // The source is compared as text taken before the clone changes. Clearing Mara's inner
        // list would expose a copy that made a new dictionary but kept the same lists in it.
        var source = new SeriesData { backgroundPositionX = -1.37f, clothesByCharacter = { ["Mara"] = ["shawl"] } };
        var before = RecordJson.Write(source);
        var clone = source.Clone();
        Assert.Equal(before, RecordJson.Write(clone));

        clone.clothesByCharacter["Mara"].Clear();
        clone.clothesInWardrobe.hair.Add("bob");
        Assert.Equal(before, RecordJson.Write(source));
    }

    [Fact]
    public void Asset_keys_are_equal_by_text_and_blank_ones_do_not_exist()
    {
        // Four entries leave two: the string and the reference to Salt/pier are equal, and both
        // blank ones become null, which a HashSet can hold as an element.
        HashSet<AddressableKey?> keys = ["Salt/pier", new AssetReference("Salt/pier"), "  ", new AssetReference("")];

        Assert.Equal(["Salt/pier", null], keys.Select(key => key?.ToString()));
    }
}
