/*
 * Tests the merge rules by themselves, without a server or a device. Each case starts two equal
 * copies, lets one action change this device's copy and another the cloud's, merges them through
 * CloudMerge and compares one chosen part of the result with the expected value. User data is
 * merged against the state both sides last shared, while stories and achievements are merged from
 * the two copies alone. To add a rule, add a row to the table; the theory picks it up by its name,
 * which must be unique.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Services.Backend;

namespace Quillmere.Tests;

/// <summary>What the merge of two devices' copies holds, for what each side changed since they were last in step.</summary>
public class CloudMergeRulesTests
{
    /// <summary>
    /// The common starting point of both copies and the base that changes are measured from. Apples
    /// and pages add this device's difference to the cloud's count: 705 here and 155 there give 155
    /// + (705 - 105) = 755. The sum stops at zero: pages at 1 on both sides, from 3, would give 1 +
    /// (1 - 3) = -1 and are held as 0. A plain value such as the chosen story is taken from here if
    /// the cloud's is unchanged, and from the cloud if both changed.
    /// </summary>
    private const string SyncedUserData = """
        {"version":1,"saveCounter":10,"appleCount":105,"pageCount":3,"currentSelectedBook":0,"currentStoryName":"A",
         "lastDailyCollectTime":1000,"daysAlong":2,"availableAds":3,
         "timers":{"appleStart":100,"pagesStart":100,"dailyPageStart":100},"writtenBy":"synced"}
        """;

    // What this device changed, what the other device changed (whose copy the cloud holds), and what the merge holds.
    private static readonly Case[] Cases =
    [
        new("apples bought here", c => c.User["appleCount"] = 705, _ => { }, c => c.User["appleCount"], 705),
        new("apples of a gift there", _ => { }, c => c.User["appleCount"] = 155, c => c.User["appleCount"], 155),
        new("apples bought here and a gift there", c => c.User["appleCount"] = 705, c => c.User["appleCount"] = 155, c => c.User["appleCount"], 755),
        new("apples spent on both sides", c => c.User["appleCount"] = 5, c => c.User["appleCount"] = 100, c => c.User["appleCount"], 0),
        new("pages gained here and spent there", c => c.User["pageCount"] = 8, c => c.User["pageCount"] = 0, c => c.User["pageCount"], 5),
        new("pages spent on both sides, more than there were", c => c.User["pageCount"] = 1, c => c.User["pageCount"] = 1, c => c.User["pageCount"], 0),
        new("story chosen here", c => c.User["currentStoryName"] = "B", _ => { }, c => c.User["currentStoryName"], "B"),
        new("story chosen on both sides", c => c.User["currentStoryName"] = "B", c => c.User["currentStoryName"] = "C", c => c.User["currentStoryName"], "C"),
        new("adverts watched on both sides", c => c.User["availableAds"] = 1, c => c.User["availableAds"] = 2, c => c.User["availableAds"], 2),
        new("timer started there", _ => { }, c => c.User["timers"]!["appleStart"] = 500, c => c.User["timers"], new { appleStart = 500, pagesStart = 100, dailyPageStart = 100 }),
        new("timer started on both sides", c => c.User["timers"]!["appleStart"] = 700, c => c.User["timers"]!["appleStart"] = 500, c => c.User["timers"]!["appleStart"], 700),
        new("different timers started", c => c.User["timers"]!["pagesStart"] = 700, c => c.User["timers"]!["dailyPageStart"] = 500, c => c.User["timers"], new { appleStart = 100, pagesStart = 700, dailyPageStart = 500 }),
        new("daily reward collected here", c => Collect(c, 3000, 3), _ => { }, c => (c.User["lastDailyCollectTime"], c.User["daysAlong"]), (3000, 3)),
        new("daily reward collected on both sides, later here", c => Collect(c, 3000, 3), c => Collect(c, 2000, 5), c => (c.User["lastDailyCollectTime"], c.User["daysAlong"]), (3000, 3)),
        new("daily reward collected on both sides, later there", c => Collect(c, 2000, 5), c => Collect(c, 3000, 1), c => (c.User["lastDailyCollectTime"], c.User["daysAlong"]), (3000, 1)),
        new("saves counted and marked", c => c.User["saveCounter"] = 40, c => (c.User["saveCounter"], c.User["writtenBy"]) = (12, "tablet"), c => (c.User["saveCounter"], c.User["writtenBy"]), (40, "tablet")),
        new("no upload named but the cloud's own", _ => { }, _ => { }, c => (c.User["writtenBy"], c.User.ContainsKey("includedWrites")), ("synced", false)),
        new("uploads named on both sides", c => c.User["includedWrites"] = new JsonArray("laptop.1"), c => (c.User["writtenBy"], c.User["includedWrites"]) = ("tablet.2", new JsonArray("watch.3")), c => (c.User["writtenBy"], c.User["includedWrites"]), ("tablet.2", new[] { "laptop.1", "synced", "watch.3" })),
        new("a device's later upload named there", c => c.User["includedWrites"] = new JsonArray("laptop.1"), c => (c.User["writtenBy"], c.User["includedWrites"]) = ("tablet.2", new JsonArray("laptop.4")), c => c.User["includedWrites"], new[] { "synced", "laptop.4" }),
        new("an upload named here of the device that wrote there", c => c.User["includedWrites"] = new JsonArray("tablet.1"), c => c.User["writtenBy"] = "tablet.2", c => c.User["includedWrites"], new[] { "synced" }),
        new("uploads of more devices named than are kept", c => c.User["includedWrites"] = new JsonArray([.. Enumerable.Range(1, 9).Select(device => JsonValue.Create($"d{device}.1"))]), c => c.User["writtenBy"] = "tablet.2", c => c.User["includedWrites"], new[] { "d3.1", "d4.1", "d5.1", "d6.1", "d7.1", "d8.1", "d9.1", "synced" }),
        new("clothes bought on both sides", c => c.Story.paidClothes.Add("coat"), c => c.Story.paidClothes.Add("hat"), c => c.Story.paidClothes, new[] { "hat", "coat" }),
        new("clothes put in the wardrobe on both sides", c => c.Story.seriesData.clothesInWardrobe.dress.Add("coat"), c => c.Story.seriesData.clothesInWardrobe.dress.Add("gown"), c => c.Story.seriesData.clothesInWardrobe.dress, new[] { "gown", "coat" }),
        new("pets bought on both sides", c => c.Story.paidPets["cat"] = "grey", c => c.Story.paidPets["dog"] = "brown", c => c.Story.paidPets.ToDictionary(), new { dog = "brown", cat = "grey" }),
        new("answers bought on both sides", c => c.Story.paidAnswerIndexes["q1"] = [1], c => c.Story.paidAnswerIndexes["q1"] = [0], c => c.Story.paidAnswerIndexes["q1"], new[] { 0, 1 }),
        new("a mini-game and a food bought here", c => { c.Story.paidMiniGames.Add("swap"); c.Story.foods.Add("pie"); }, _ => { }, c => (c.Story.paidMiniGames, c.Story.foods), (new[] { "swap" }, new[] { "pie" })),
        new("read on both sides, named here", c => (c.Story.seriesData.currentStep, c.Story.nameCharacter) = (40, "Ann"), c => c.Story.seriesData.currentStep = 70, c => (c.Story.seriesData.currentStep, c.Story.nameCharacter), (70, "Ann")),
        new("named on both sides", c => c.Story.nameCharacter = "Ann", c => c.Story.nameCharacter = "Bea", c => c.Story.nameCharacter, "Bea"),
        new("questions answered on both sides", c => c.Story.seriesData.answersOnQuestions["q1"] = 2, c => c.Story.seriesData.answersOnQuestions["q2"] = 1, c => c.Story.seriesData.answersOnQuestions.ToDictionary(), new { q2 = 1, q1 = 2 }),
        new("one question answered both ways", c => c.Story.seriesData.answersOnQuestions["q1"] = 2, c => c.Story.seriesData.answersOnQuestions["q1"] = 1, c => c.Story.seriesData.answersOnQuestions.ToDictionary(), new { q1 = 1 }),
        new("answered here, next series there", c => c.Story.seriesData.answersOnQuestions["q1"] = 2, c => c.Story.seriesNumber = 2, c => (c.Story.seriesNumber, c.Story.seriesData.answersOnQuestions.Count), (2, 0)),
        new("a mini-game won here, lost there", c => c.Story.seriesData.resultMiniGames["swap"] = true, c => c.Story.seriesData.resultMiniGames["swap"] = false, c => c.Story.seriesData.resultMiniGames["swap"], true),
        new("series completed on both sides", c => c.Story.seriesCompleteBySeason[1] = 3, c => c.Story.seriesCompleteBySeason[1] = 2, c => c.Story.seriesCompleteBySeason[1], 3),
        new("achievement raised on both sides", c => c.Achieve("read", level: 2, value: 20), c => c.Achieve("read", level: 1, value: 30), c => (c.Achievements["read"].level, c.Achievements["read"].value), (2, 30)),
        new("achievements collected here, begun there", c => c.Achieve("read", collected: true), c => c.Achieve("pet", level: 1), c => (c.Achievements["read"].isCollected, c.Achievements["pet"].level), (true, 1)),
    ];

    /// <summary>
    /// Tuples keep their items in fields, which the serializer leaves out by default. Without this
    /// option tuples would be written as {} and cases that expect one would pass whatever the merge
    /// did.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// Hands the runner plain names instead of the cases, whose delegates it could not show or
    /// store; the test looks the case up again.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Both_sides_keep_what_they_did_and_what_cannot_be_combined_follows_the_cloud(string name)
    {
        // Single throws if two rows share a name, so a duplicate cannot hide a case.
        var entry = Cases.Single(entry => entry.Name == name);
        var (here, there) = (new Copy(), new Copy());
        entry.Here(here);
        entry.There(there);

        // This device's copy goes first and the cloud's second in all three merges; swapping them
        // would reverse who wins a conflict. The user data and the achievements pass through as
        // JSON text, the story as an object.
        var merged = new Copy
        {
            User = JsonNode.Parse(CloudMerge.MergeUserData(here.User.ToJsonString(), there.User.ToJsonString(), SyncedUserData))!.AsObject(),
            Story = CloudMerge.MergeStory(here.Story, there.Story),
            Achievements = RecordJson.Read<SerializableDictionary<string, AchievementData>>(
                CloudMerge.MergeAchievements(RecordJson.Write(here.Achievements), RecordJson.Write(there.Achievements))),
        };

        // Comparing JSON text lets one assertion serve numbers, nodes, lists, tuples and anonymous
        // objects. Order therefore counts too: for clothes the cloud's "hat" must come before this
        // device's "coat", and the properties of an expected object must stand in the order of the
        // merged entries.
        Assert.Equal(JsonSerializer.Serialize(entry.Expected, Fields), JsonSerializer.Serialize(entry.Holds(merged), Fields));
    }

    /// <summary>
    /// Sets both values together because the merge keeps them as a pair from the later collection:
    /// time 3000 with 1 day beats time 2000 with 5 days, and the result is (3000, 1), not (3000,
    /// 5).
    /// </summary>
    private static void Collect(Copy copy, long time, int days) =>
        (copy.User["lastDailyCollectTime"], copy.User["daysAlong"]) = (time, days);

    /// <summary>
    /// Here and There change the two copies before the merge, and Holds picks the part of the
    /// merged copy that is compared with Expected. Holds returns an object so that a row may pick a
    /// value of any shape.
    /// </summary>
    private sealed record Case(string Name, Action<Copy> Here, Action<Copy> There, Func<Copy, object?> Holds, object? Expected);

    /// <summary>
    /// One side's whole state, used for both inputs and for the merged result.
    /// </summary>
    private sealed class Copy
    {
        /// <summary>
        /// Parsed anew for each copy, since the nodes can be changed in place and a shared one
        /// would carry one side's edits into the other. Uploads named in includedWrites are joined
        /// with the synced one: the latest per device stays, the device that wrote the cloud's copy
        /// is left out, and the last eight remain, so d1 to d9 plus "synced" become d3 to d9 plus
        /// "synced".
        /// </summary>
        public JsonObject User { get; init; } = JsonNode.Parse(SyncedUserData)!.AsObject();

        /// <summary>
        /// Starts empty on both sides. Purchases are united, the further step wins, and a name set
        /// on one side fills the gap on the other; with two names the cloud's stays. Answers belong
        /// to their series: when the cloud is already in series 2, the answers given here in the
        /// earlier one are dropped.
        /// </summary>
        public StoryData Story { get; init; } = new();

        /// <summary>
        /// Level and value are merged separately, each to its higher number: level 2 with value 20
        /// here and level 1 with value 30 there give level 2 with value 30.
        /// </summary>
        public SerializableDictionary<string, AchievementData> Achievements { get; init; } = [];

        /// <summary>
        /// Replaces any entry with the same id, so arguments left out go back to zero or false
        /// rather than keeping an earlier value.
        /// </summary>
        public void Achieve(string id, int level = 0, int value = 0, bool collected = false) =>
            Achievements[id] = new AchievementData { titleDev = id, level = level, value = value, isCollected = collected };
    }
}
