/*
 * Collects the content keys that a series script needs, line by line, through Read.
 * StoryContentParser makes one scan per pass and feeds it lines in script order, which matters
 * because an emotion waits for the speaker of a later line and is multiplied by the colours met so
 * far. Keys go either to Wardrobe or to Stage. The bodyColors set belongs to the caller and is
 * extended in place, so colours it already holds count from the first line.
 */
using static Api.ScenarioConsts;
using static Api.StoryConsts;
using static Services.Stories.StoryResourcesAddresses;

namespace Services.Stories;

/// <summary>One pass over a script, turning the names in its lines into content keys.</summary>
internal sealed class ContentScan(string story, HashSet<string> bodyColors)
{
    /// <summary>
    /// Filled by PetShop lines. A pet's emotion gives no keys until at least one colour is here.
    /// </summary>
    private readonly HashSet<string> _petColors = [];
    private string? _pendingEmotion;

    public HashSet<string> Wardrobe { get; } = [GetBackground(story, WARDROBE)];

    /// <summary>Everything but the dressing room and the clothes that can be changed.</summary>
    public HashSet<string> Stage { get; } = [];

    /// <summary>
    /// Takes field 1 of a wardrobe line and cuts the BODY word and its space from each face, so
    /// BODY followed by " dark" gives "dark". A face without that prefix passes unchanged.
    /// </summary>
    public static IEnumerable<string> FaceColors(ISeriesLine wardrobeLine) =>
        wardrobeLine.GetStringArray(1).Select(face => face.Replace($"{BODY} ", ""));

    /// <summary>
    /// Throws ArgumentOutOfRangeException when a needed field is missing. StoryContentParser
    /// catches it, and what was collected before the throw stays.
    /// </summary>
    public void Read(ISeriesLine line)
    {
        switch (line.FirstVar)
        {
            case SHOW_PICTURE:
                Stage.Add(GetPicture(story, line.GetString(1)));
                break;
            case PetShop:
                Stage.UnionWith(line.GetStringArray(1).Select(pet => GetPets(story, pet)));
                _petColors.UnionWith(line.GetStringArray(3));
                break;
            case CHANGE_BACKGROUND when !CommonResourcesConsts.COMMON_BACKGROUNDS.Contains(line.GetString(1)):
                Stage.Add(GetBackground(story, line.GetString(1)));
                break;
            case FOOD:
                Stage.UnionWith(line.GetStringArray(1).Select(food => GetFoodSprite(story, food)));
                break;
            // The guard covers both words: a stop order in any letter case names no file.
            case CHANGE_MUSIC or PLAYSOUND when !FieldIs(line, STOP):
                Stage.Add(GetMusic(story, line.GetString(1)));
                break;
            case MINI_GAME or MINI_GAMES:
                Stage.Add(GetMiniGamePrefab(story, line.GetString(1)));
                break;
            // VarsCount includes the command word, so 2 means the command and one cloth.
            case SWAPDRESS when line.VarsCount == 2:
            case SWAPACCESSORY when line.VarsCount == 2 && !FieldIs(line, NONE):
                AddSwap(CHARACTER_NAME, line.GetString(1));
                break;
            case MINOR_SWAPDRESS when line.VarsCount == 3:
                AddSwap(line.GetString(1), line.GetString(2));
                break;
            // Fields 1 to 4 are read lazily and in order, then field 1 again for the face colours.
            case ADD_CLOTHES_IN_WARDROBE:
                AddClothes(Wardrobe, CHARACTER_NAME, Enumerable.Range(1, 4).SelectMany(field => line.GetStringArray(field)));
                bodyColors.UnionWith(FaceColors(line));
                break;
            // Only the main character's starting clothes belong to Wardrobe; those of others go to
            // Stage.
            case INITIAL_ACTIVE_CLOTHING:
                AddClothes(line.GetString(1) == CHARACTER_NAME ? Wardrobe : Stage, line.GetString(1), line.GetStringArray(2));
                break;
            case SHOP:
                AddClothes(Wardrobe, CHARACTER_NAME, line.GetStringArray(1));
                break;
            case MINORSHOP:
                AddClothes(Wardrobe, line.GetString(5), line.GetStringArray(1));
                break;
            // This line names no speaker, so the emotion is held until a line that does. A second
            // expression before then replaces the first.
            case FACIAL_EXPRESSION:
                _pendingEmotion = line.GetString(1);
                break;
            case LEFT_SIDE or RIGHT_SIDE or LEFT_SIDE_NONE or RIGHT_SIDE_NONE:
                AddPendingEmotion(line.GetString(1));
                break;
            case QUESTION or ILLUSION_CHOICE:
                AddPendingEmotion(line.GetString(2));
                break;
        }
    }

    private static bool FieldIs(ISeriesLine line, string word) =>
        line.GetString(1).Equals(word, StringComparison.OrdinalIgnoreCase);

    private void AddSwap(string character, string cloth)
    {
        if (!string.IsNullOrWhiteSpace(cloth))
            Wardrobe.Add(GetCharacterCloth(story, character, cloth));
    }

    private void AddClothes(HashSet<string> keys, string character, IEnumerable<string> clothes) =>
        keys.UnionWith(clothes.Select(cloth => GetCharacterCloth(story, character, cloth)));

    private void AddPendingEmotion(string speaker)
    {
        // An emotion is spent on the first speaker after it, even on AUTHOR, who gets no keys.
        if (_pendingEmotion is not { } emotion)
            return;

        _pendingEmotion = null;
        // The main character and the pet need one prefab per known colour: three body colours and
        // one emotion give three keys. Any other speaker needs one.
        Stage.UnionWith(speaker switch
        {
            AUTHOR => [],
            CHARACTER_NAME => bodyColors.Select(color => GetMainCharacterEmotionsPrefab(story, color, emotion)),
            PET_NAME => _petColors.Select(color => GetPetEmotionsPrefab(story, color, emotion)),
            _ => [GetEmotionsPrefab(story, speaker, emotion)],
        });
    }
}
