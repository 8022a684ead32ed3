/*
 * Gives access to what one story remembers about the player: position, pet, statistics, choices,
 * clothes, purchases, snapshots and ratings. IStoryModel hands it out as DataProvider, and
 * IStoryModelProcessor takes one to produce StoryData. Much of the state sits under string keys,
 * and the number and flag getters have no null for a missing key, so callers ask the matching Has
 * method first. Changes have to go through the members here, since those are what mark the story.
 */
namespace Api;

/// <summary>The only road to the player's state in one story. A change marks the story for saving and for upload.</summary>
public interface IStoryDataProvider
{
    // Where the player stands
    int SeasonNumber { get; set; }
    /// <summary>
    /// Counts from 1 within a season, so it identifies a series only together with SeasonNumber.
    /// </summary>
    int SeriesNumber { get; set; }
    bool InPlaying { get; set; }
    bool OpenPart { get; set; }
    bool ShowedAds { get; set; }
    int CurrentStep { get; set; }
    float BackgroundPositionX { get; set; }
    string BackgroundName { get; set; }
    string FoodName { get; set; }
    string MusicName { get; set; }
    /// <summary>
    /// May be null, as may PetName, so code that puts the names into text has to allow for a
    /// missing one.
    /// </summary>
    string? CharacterName { get; set; }
    string? PetName { get; set; }
    string SkinColor { get; set; }
    string LastCharacterDress { get; set; }
    string LastCharacterAccessory { get; set; }
    string SelectedCloth { get; set; }
    int SeriesComplete(int seasonNumber);

    // The pet
    bool HavePet { get; }
    /// <summary>
    /// Declared as never null, so whether there is a pet is a question for HavePet and not for a
    /// null check.
    /// </summary>
    string GetPet { get; }
    string GetPetSkin { get; }
    void SetPet(string pet);
    void SetPetSkin(string skin);

    // Characteristics and relations
    bool HasCharacteristics(string key);
    List<string> GetCharacteristicNames();
    /// <summary>
    /// A plain int cannot tell an unset key from a stored number; HasCharacteristics can.
    /// </summary>
    int GetCharacteristics(string key);
    void SetCharacteristics(string key, int value);
    bool HasRelations(string key);
    int GetRelations(string key);
    List<string> GetRelationsNames();
    bool IsRelationsHidden(string key);
    void SetRelations(string key, int value);
    /// <summary>
    /// Takes no value, since hiding is a state apart from the number that SetRelations stores;
    /// IsRelationsHidden reads it.
    /// </summary>
    void HideRelations(string key);
    void ShowRelations(string key);

    // Choices made
    bool HasAnswerOnQuestion(string key);
    int GetAnswerOnQuestion(string key);
    void SetAnswerOnQuestion(string key, int value);
    bool HasSelectedNoChoice(string key);
    int GetSelectedNoChoice(string key);
    void SetSelectedNoChoice(string key, int value);
    bool HasSelectedCheckStats(string key);
    int GetSelectedCheckStats(string key);
    void SetSelectedCheckStats(string key, int value);
    bool HasResultMiniGame(string key);
    /// <summary>
    /// False alone does not separate a lost game from one without a result, so HasResultMiniGame
    /// comes first.
    /// </summary>
    bool GetResultMiniGames(string key);
    void SetResultMiniGames(string key, bool passed);
    /// <summary>
    /// Change a single entry through SetIllusionChoice, or assign a whole list. Editing the
    /// returned list calls nothing on this interface, so it cannot mark the story for saving.
    /// </summary>
    List<bool> IllusionChoice { get; set; }
    void SetIllusionChoice(int index, bool value);
    bool ContainsFood(string foodName);
    void AddFood(string foodName);

    // Clothes chosen and worn
    List<string> GetCheckWardrobe { get; }
    bool ContainsInCheckWardrobe(string cloth);
    void AddToCheckWardrobe(string cloth);
    void RemoveFromCheckWardrobe(string cloth);
    bool ContainsInMinorCheckWardrobeByCharacter(string characterName, string cloth);
    void AddToMinorCheckWardobeByCharacter(string characterName, string cloth);
    void SetMinorCharacterLastDressForSwapdress(string characterName, string cloth);
    string GetMinorCharacterLastDressForSwapdress(string characterName);
    /// <summary>
    /// The one list here that may be null, so check it before looping.
    /// </summary>
    List<string>? GetClothesByCharacter(string name);
    void SetClothesByCharacter(string key, IEnumerable<string> value);

    // The hero's wardrobe
    List<string> GetWardrobeByType(string clothType);
    /// <summary>
    /// One item comes with its price, while the overload for several has no price to pass on. Use
    /// this form when the cost matters to whoever records or reports it.
    /// </summary>
    void AddWardrobeByType(string clothType, string key, int price);
    void AddWardrobeByType(string clothType, IEnumerable<string> keys);
    void AddWardrobeFaces(IEnumerable<string> keys);
    /// <summary>
    /// Faces take no price, in the single form or in the batch form, unlike hairs, dresses and
    /// bijouterie.
    /// </summary>
    void AddWardrobeFace(string key);
    List<string> GetWardrobeFaces();
    void AddWardrobeHairs(IEnumerable<string> keys);
    void AddWardrobeHair(string key, int price);
    List<string> GetWardrobeHairs();
    void AddWardrobeDresses(IEnumerable<string> keys);
    void AddWardrobeDress(string key, int price);
    List<string> GetWardrobeDresses();
    void AddWardrobeBijouterie(IEnumerable<string> keys);
    void AddWardrobeBijouterie(string key, int price);
    List<string> GetWardrobeBijouterie();

    // The other characters' wardrobes
    List<string> GetMinorCharacterWardrobeByType(string characterName, string clothType);
    /// <summary>
    /// The first three arguments are all strings, so a swapped character, type and key still
    /// compile.
    /// </summary>
    void AddMinorWardrobeByType(string characterName, string clothType, string key, int price);
    void AddMinorWardrobeByType(string characterName, string clothType, IEnumerable<string> keys);
    void AddMinorWardrobeFaces(string characterName, IEnumerable<string> keys);
    void AddMinorWardrobeFace(string characterName, string key);
    List<string> GetMinorWardrobeFaces(string characterName);
    void AddMinorWardrobeHairs(string characterName, IEnumerable<string> keys);
    void AddMinorWardrobeHair(string characterName, string key, int price);
    List<string> GetMinorWardrobeHairs(string characterName);
    void AddMinorWardrobeDresses(string characterName, IEnumerable<string> keys);
    void AddMinorWardrobeDress(string characterName, string key, int price);
    List<string> GetMinorWardrobeDresses(string characterName);
    void AddMinorWardrobeBijouterie(string characterName, IEnumerable<string> keys);
    void AddMinorWardrobeBijouterie(string characterName, string key, int price);
    List<string> GetMinorWardrobeBijouterie(string characterName);

    // What apples have bought
    void AddPaidAnswer(string key, int applePrice, int answerIndex);
    bool HavePaidAnswer(string key, int answerIndex);
    void AddPaidClothes(string key, int applePrice);
    bool HavePaidCloth(string key);
    void AddPaidMiniGame(string key, int applePrice);
    bool HavePaidMiniGame(string key);
    /// <summary>
    /// Asks about the pet and the skin together, so the same pet in another skin is a separate
    /// question.
    /// </summary>
    bool ContainsPaidPet(string pet, string skin);
    void AddPaidPet(string pet, string skinColor, int applePrice);
    void AddMinorCharacterCloth(string characterName, string cloth, int applePrice);
    bool HaveMinorCharacterCloth(string key, string cloth);

    // Snapshots and restarts
    void BackupSeriesData();
    void BackupSeasonData();
    /// <summary>
    /// Takes no number, so the caller cannot pick a series here, whereas LoadSeasonStart is told
    /// which season to go back to.
    /// </summary>
    void LoadSeriesStart();
    void LoadSeasonStart(int numberSeason);
    void ReloadData();

    // Ratings
    int GetSeriesRate(int season, int series);
    int GetSeasonRate(int season);
    /// <summary>
    /// All three arguments are ints, in the order season, series, rate: a rate of 5 for the second
    /// series of season 1 is (1, 2, 5).
    /// </summary>
    void SetSeriesRate(int season, int series, int rate);
    void SetSeasonRate(int season, int rate);
}
