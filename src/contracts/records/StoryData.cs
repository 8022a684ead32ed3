using System.Text.Json.Serialization;

namespace Api;

/// <summary>The player's saved state in one story. The fields' names and order are the stored format.</summary>
public sealed class StoryData : IStringSerializable<StoryData>
{
    public int seasonNumber = 1;
    public int seriesNumber = 1;
    public bool inPlaying;
    public bool openPart;
    public bool showedADS;
    public string? nameCharacter;
    public string? namePet;
    public DictionaryIntInt seriesCompleteBySeason = [];

    /// <summary>The older form of <see cref="paidAnswerIndexes"/>: questions whose first answer was bought.</summary>
    public List<string> paidAnswers = [];
    public DictionaryStringListInt paidAnswerIndexes = [];
    public List<string> paidClothes = [];
    public List<string> paidMiniGames = [];
    public DictionaryStringString paidPets = [];
    public DictionaryStringListString minorCharacterWardrobe = [];
    public List<string> foods = [];
    public SeriesData seriesData = new();
    public SeriesData seriesStartData = new();
    public List<SeriesData> seasonsStartData = [];

    /// <summary>The older form of <see cref="seasonsStartData"/>, moved there on loading.</summary>
    public SeriesData? seasonStartData;
    public DictionarySeasonRates rates = [];

    /// <summary>The mark of the upload that made this copy, or here of the last one it was in step with; absent until the first upload.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? writtenBy;

    public string GetSerializedString(bool pretty = false) => RecordJson.Write(this, pretty);

    public StoryData DeserializeFromString(string source) => RecordJson.Read<StoryData>(source);
}
