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

    /// <summary>
    /// The user data as the cloud held it when this device was last in step with it, against which the two sides' changes
    /// are merged. Absent in saves from before merging, and until the first upload or copy taken.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public UserData? syncedUserData;

    /// <summary>
    /// The user data as sent by the writes whose answers have not come, each under its write's mark, oldest first: one
    /// that reached the cloud holds what this device did up to it. Absent while none is out.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<UserData>? sentUserData;

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public LocalSaveData DeserializeFromString(string source) => RecordJson.Read<LocalSaveData>(source);
}

public sealed class DictionaryStories : SerializableDictionary<string, StoryData>;

public sealed class DictionaryAchievements : SerializableDictionary<string, AchievementData>;
