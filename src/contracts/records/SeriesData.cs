namespace Api;

/// <summary>The working state of a series, also kept as a snapshot of its start. Names and order are the stored format.</summary>
public sealed class SeriesData
{
    public int currentStep = 1;
    public float backgroundPositionX;
    public string nameBackground = "black";
    public string foodName = "";
    public string nameMusic = "";
    public string colorSkin = "euro";
    public string lastCharacterDress = "";
    public string lastCharacterAccessory = "";
    public string selectedCloth = "";
    public string pet = "";
    public string petSkinColor = "";
    public DictionaryStringListString selectedMinorCloth = [];
    public DictionaryStringString minorCharactersLastDressForSwapDress = [];
    public DictionaryStringInt characteristics = [];
    public DictionaryStringInt relations = [];
    public DictionaryStringInt answersOnQuestions = [];
    public DictionaryStringInt selectedNoChoice = [];
    public DictionaryStringInt selectedCheckStats = [];
    public DictionaryStringBool resultMiniGames = [];
    public List<bool> illusionChoice = [];
    public DictionaryStringListString clothesByCharacter = [];
    public ClothesInWardrobe clothesInWardrobe = new();
    public List<string> hiddenRelations = [];
    public List<string> checkwardrobe = [];
    public DictionaryStringClothesInWardrobe minorCharacterClothesInWardrobe = [];

    /// <summary>A copy that shares nothing with this record.</summary>
    public SeriesData Clone() => RecordJson.Read<SeriesData>(RecordJson.Write(this));
}
