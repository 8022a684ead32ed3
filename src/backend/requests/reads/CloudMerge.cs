using System.Text.Json.Nodes;

namespace Services.Backend;

/// <summary>
/// Combines what this device and another did since they were last in step, so that neither side's apples, purchases or
/// progress are lost. The user data is merged against the copy last in step with the cloud: counters add up both sides'
/// changes, and a field that only one side changed takes that side's value. Stories and achievements need no such copy:
/// what was bought, collected or unlocked only ever grows, so it is the union of both.
/// Where both sides changed what cannot be combined, the cloud's copy, which was written after this one last reached
/// it, has the last word.
/// </summary>
public static class CloudMerge
{
    // A copy names the uploads of at most this many devices.
    private const int KeptWrites = 8;

    private static readonly string[] Counters = ["appleCount", "pageCount"];

    // A timer started again on either side starts at the later time; the daily reward goes with its streak.
    private static readonly string[] Latest = ["appleStart", "pagesStart", "dailyPageStart"];

    /// <summary>The user data with both sides' changes since <paramref name="synced"/>, as JSON in the stored form.</summary>
    public static string MergeUserData(string local, string cloud, string synced)
    {
        var (mine, theirs, common) = (Parse(local), Parse(cloud), Parse(synced));
        var merged = Merge(mine, theirs, common);
        merged["saveCounter"] = Math.Max(Number(mine, "saveCounter"), Number(theirs, "saveCounter"));
        merged["pageCount"] = Math.Max(0, Number(merged, "pageCount"));

        // The streak and its last collection are one fact: both come from the side that collected last.
        var collected = Number(mine, "lastDailyCollectTime") > Number(theirs, "lastDailyCollectTime") ? mine : theirs;
        if (Changed(mine, common, "lastDailyCollectTime") && Changed(theirs, common, "lastDailyCollectTime"))
        {
            merged["lastDailyCollectTime"] = collected["lastDailyCollectTime"]?.DeepClone();
            merged["daysAlong"] = collected["daysAlong"]?.DeepClone();
        }
        merged["writtenBy"] = theirs["writtenBy"]?.DeepClone();
        var writes = IncludedWrites([.. Marks(mine["includedWrites"]), Mark(mine), .. Marks(theirs["includedWrites"])], Mark(theirs));
        if (writes.Count > 0)
            merged["includedWrites"] = new JsonArray([.. writes.Select(mark => JsonValue.Create(mark))]);
        else
            merged.Remove("includedWrites");
        return merged.ToJsonString();
    }

    /// <summary>Whether a copy holds the changes of the upload with that mark: its own, or one that it names.</summary>
    public static bool Includes(IUserData copy, string? mark) =>
        mark is not null && (copy.WrittenBy == mark || copy.IncludedWrites.Contains(mark));

    /// <summary>
    /// The uploads that a copy made by <paramref name="writer"/>'s write names, from those that went into it, the latest
    /// last: one a device, since a device's later upload holds its earlier ones, and none of the writer's own device.
    /// </summary>
    public static List<string> IncludedWrites(IEnumerable<string?> marks, string? writer)
    {
        List<string> writes = [];
        foreach (var mark in marks.OfType<string>())
        {
            writes.RemoveAll(earlier => DeviceOf(earlier) == DeviceOf(mark));
            writes.Add(mark);
        }
        if (writer is not null)
            writes.RemoveAll(mark => DeviceOf(mark) == DeviceOf(writer));
        return writes[Math.Max(0, writes.Count - KeptWrites)..];
    }

    /// <summary>
    /// The cloud's copy of a story, which holds the later reading, with everything that this device bought, collected
    /// or answered there added. Answers count only when both stand in the same series.
    /// </summary>
    public static StoryData MergeStory(StoryData local, StoryData cloud)
    {
        var merged = RecordJson.Read<StoryData>(RecordJson.Write(cloud));
        if (string.IsNullOrEmpty(merged.nameCharacter))
            merged.nameCharacter = local.nameCharacter;
        if (string.IsNullOrEmpty(merged.namePet))
            merged.namePet = local.namePet;
        Union(merged.paidAnswers, local.paidAnswers);
        UnionEach(merged.paidAnswerIndexes, local.paidAnswerIndexes);
        Union(merged.paidClothes, local.paidClothes);
        Union(merged.paidMiniGames, local.paidMiniGames);
        AddMissing(merged.paidPets, local.paidPets);
        UnionEach(merged.minorCharacterWardrobe, local.minorCharacterWardrobe);
        Union(merged.foods, local.foods);
        foreach (var (season, series) in local.seriesCompleteBySeason)
            merged.seriesCompleteBySeason[season] = Math.Max(series, merged.seriesCompleteBySeason.GetValueOrDefault(season));
        AddMissing(merged.rates, local.rates);

        var (into, from) = (merged.seriesData, local.seriesData);
        Union(into.clothesInWardrobe, from.clothesInWardrobe);
        foreach (var (character, clothes) in from.minorCharacterClothesInWardrobe)
        {
            if (!into.minorCharacterClothesInWardrobe.TryAdd(character, clothes))
                Union(into.minorCharacterClothesInWardrobe[character], clothes);
        }
        if ((local.seasonNumber, local.seriesNumber) != (merged.seasonNumber, merged.seriesNumber))
            return merged;

        AddMissing(into.answersOnQuestions, from.answersOnQuestions);
        AddMissing(into.selectedNoChoice, from.selectedNoChoice);
        AddMissing(into.selectedCheckStats, from.selectedCheckStats);
        foreach (var (game, passed) in from.resultMiniGames)
            into.resultMiniGames[game] = passed || into.resultMiniGames.GetValueOrDefault(game);
        return merged;
    }

    /// <summary>Each achievement at the further of its two states: the higher level and progress, collected on either side.</summary>
    public static string MergeAchievements(string local, string cloud)
    {
        var merged = RecordJson.Read<SerializableDictionary<string, AchievementData>>(cloud);
        foreach (var (id, mine) in RecordJson.Read<SerializableDictionary<string, AchievementData>>(local))
        {
            merged[id] = merged.TryGetValue(id, out var theirs)
                ? theirs with
                {
                    level = Math.Max(mine.level, theirs.level),
                    value = Math.Max(mine.value, theirs.value),
                    isCollected = mine.isCollected || theirs.isCollected,
                }
                : mine;
        }
        return RecordJson.Write(merged);
    }

    private static JsonObject Merge(JsonObject mine, JsonObject theirs, JsonObject common)
    {
        var merged = new JsonObject();
        foreach (var key in theirs.Select(pair => pair.Key).Union(mine.Select(pair => pair.Key)))
        {
            if (mine[key] is JsonObject inner && theirs[key] is JsonObject other)
                merged[key] = Merge(inner, other, common[key] as JsonObject ?? []);
            else if (Counters.Contains(key))
                merged[key] = Number(mine, key) + Number(theirs, key) - Number(common, key);
            else if (!Changed(mine, common, key) || !theirs.ContainsKey(key))
                merged[key] = theirs[key]?.DeepClone() ?? mine[key]?.DeepClone();
            else if (!Changed(theirs, common, key))
                merged[key] = mine[key]?.DeepClone();
            else if (Latest.Contains(key))
                merged[key] = Math.Max(Number(mine, key), Number(theirs, key));
            else
                merged[key] = theirs[key]?.DeepClone();
        }
        return merged;
    }

    // A mark begins with its device's part.
    private static string DeviceOf(string mark) => mark.Split('.')[0];

    private static string? Mark(JsonObject record) => record["writtenBy"] is JsonValue value ? value.GetValue<string>() : null;

    private static IEnumerable<string?> Marks(JsonNode? list) =>
        list is JsonArray marks ? marks.Select(mark => mark?.GetValue<string>()) : [];

    private static bool Changed(JsonObject side, JsonObject common, string key) =>
        !JsonNode.DeepEquals(side[key], common[key]);

    private static long Number(JsonObject record, string key) => record[key] is JsonValue value ? value.GetValue<long>() : 0;

    private static JsonObject Parse(string json) => JsonNode.Parse(json) as JsonObject ?? throw new FormatException("not a record");

    private static void Union<T>(List<T> into, List<T> from)
    {
        foreach (var item in from)
            into.AddIfNew(item);
    }

    private static void Union(ClothesInWardrobe into, ClothesInWardrobe from)
    {
        Union(into.face, from.face);
        Union(into.hair, from.hair);
        Union(into.dress, from.dress);
        Union(into.bijouterie, from.bijouterie);
    }

    private static void UnionEach<T>(SerializableDictionary<string, List<T>> into, SerializableDictionary<string, List<T>> from)
    {
        foreach (var (key, items) in from)
        {
            if (!into.TryAdd(key, [.. items]))
                Union(into[key], items);
        }
    }

    private static void AddMissing<TKey, TValue>(SerializableDictionary<TKey, TValue> into, SerializableDictionary<TKey, TValue> from)
        where TKey : notnull
    {
        foreach (var (key, value) in from)
            into.TryAdd(key, value);
    }
}
