using System.Text.Json.Serialization;

namespace Services.Save;

/// <summary>The root record of the save file. Names and order are the stored format.</summary>
public sealed class LocalSaveData : IStringSerializable<LocalSaveData>
{
    public UserData UserData = new();
    public DictionaryStories Stories = [];
    public DictionaryAchievements Achievements = [];
    public List<string> dirtyStories = [];

    /// <summary>Absent until the first purchase.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HashSet<string>? creditedPurchases;

    /// <summary>Absent until the first global promo code.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HashSet<string>? usedPromoCodes;

    /// <summary>Absent while no code waits for its answer.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PendingPromoCodes? pendingPromoCodes;

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public LocalSaveData DeserializeFromString(string source) => RecordJson.Read<LocalSaveData>(source);
}

public sealed class DictionaryStories : SerializableDictionary<string, StoryData>;

public sealed class DictionaryAchievements : SerializableDictionary<string, AchievementData>;
