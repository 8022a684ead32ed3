/*
 * Keeps the clothes of the main character and of the minor characters inside the series state, so
 * a restart puts them back to the snapshot. Each wardrobe has four lists, and Shelf maps a
 * clothing type to its list. The methods named after a kind of clothing only pass their type to
 * the ByType methods, which do the checks, the adding and the marking. Of the additions made here,
 * only those to the main character's wardrobe fire signals.
 */
using Services.Extensions;
using static Api.StoryConsts;

namespace Services.Stories;

// Clothes chosen, worn and owned.
public sealed partial class StoryDataProvider
{
    /// <summary>
    /// This is the stored list itself. Change it through the two methods below, which mark the
    /// story.
    /// </summary>
    public List<string> GetCheckWardrobe => Series.checkwardrobe;

    public bool ContainsInCheckWardrobe(string cloth) => Series.checkwardrobe.Contains(cloth);

    public void AddToCheckWardrobe(string cloth)
    {
        Series.checkwardrobe.AddIfNew(cloth);
        SetChanged();
    }

    public void RemoveFromCheckWardrobe(string cloth)
    {
        Series.checkwardrobe.Remove(cloth);
        SetChanged();
    }

    /// <summary>
    /// Asking does not create a list for a character who has none.
    /// </summary>
    public bool ContainsInMinorCheckWardrobeByCharacter(string characterName, string cloth) =>
        Holds(Series.selectedMinorCloth, characterName, cloth);

    /// <summary>
    /// The character's list is created on first use, and a cloth already in it marks nothing.
    /// </summary>
    public void AddToMinorCheckWardobeByCharacter(string characterName, string cloth) =>
        AddAndMark(EntryOf(Series.selectedMinorCloth, characterName), cloth);

    public void SetMinorCharacterLastDressForSwapdress(string characterName, string cloth) =>
        Store(Series.minorCharactersLastDressForSwapDress, characterName, cloth);

    /// <summary>
    /// An empty string means that no dress was recorded for the character.
    /// </summary>
    public string GetMinorCharacterLastDressForSwapdress(string characterName) =>
        Series.minorCharactersLastDressForSwapDress.GetValueOrDefault(characterName, "");

    /// <summary>
    /// Null means that nothing was ever set for this name, which differs from an empty list of
    /// clothes.
    /// </summary>
    public List<string>? GetClothesByCharacter(string name) => Series.clothesByCharacter.GetValueOrDefault(name);

    /// <summary>
    /// The values are copied into a new list, so later changes to the caller's collection do not
    /// reach the save.
    /// </summary>
    public void SetClothesByCharacter(string key, IEnumerable<string> value) => Store(Series.clothesByCharacter, key, [.. value]);

    /// <summary>
    /// A known type gives the stored list itself, and an unknown type gives a fresh empty list that
    /// is tied to nothing.
    /// </summary>
    public List<string> GetWardrobeByType(string clothType) => Shelf(Series.clothesInWardrobe, clothType) ?? [];

    public void AddWardrobeByType(string clothType, string key, int price)
    {
        // The order matters: AddAndMark changes the list, so it runs only after the NULL word and
        // unknown types are ruled out. It returns false for a duplicate, which ends the call
        // before a signal.
        if (key == NULL || Shelf(Series.clothesInWardrobe, clothType) is not { } shelf || !AddAndMark(shelf, key))
            return;

        // Faces have no signal. Adding the hair "braid" at price 5 twice stores it once and fires
        // one hair signal with 5.
        if (clothType == CLOTH_TYPE_DRESS)
            Fire(new AddWardrobeDressSignal(storyName, key, price));
        else if (clothType == CLOTH_TYPE_BIJOUTERIE)
            Fire(new AddWardrobeBijouterieSignal(storyName, key, price));
        else if (clothType == CLOTH_TYPE_HAIR)
            Fire(new AddWardrobeHairSignal(storyName, key, price));
    }

    /// <summary>
    /// Clothes added in bulk carry price 0, and each new dress, hair or piece of bijouterie still
    /// fires its own signal.
    /// </summary>
    public void AddWardrobeByType(string clothType, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            AddWardrobeByType(clothType, key, 0);
    }

    /// <summary>
    /// New faces are stored and mark the story, but no signal follows.
    /// </summary>
    public void AddWardrobeFaces(IEnumerable<string> keys) => AddWardrobeByType(CLOTH_TYPE_FACE, keys);

    public void AddWardrobeFace(string key) => AddWardrobeByType(CLOTH_TYPE_FACE, key, 0);

    public List<string> GetWardrobeFaces() => GetWardrobeByType(CLOTH_TYPE_FACE);

    public void AddWardrobeHairs(IEnumerable<string> keys) => AddWardrobeByType(CLOTH_TYPE_HAIR, keys);

    public void AddWardrobeHair(string key, int price) => AddWardrobeByType(CLOTH_TYPE_HAIR, key, price);

    public List<string> GetWardrobeHairs() => GetWardrobeByType(CLOTH_TYPE_HAIR);

    public void AddWardrobeDresses(IEnumerable<string> keys) => AddWardrobeByType(CLOTH_TYPE_DRESS, keys);

    /// <summary>
    /// The price is only passed on in the signal; the wardrobe keeps the key alone.
    /// </summary>
    public void AddWardrobeDress(string key, int price) => AddWardrobeByType(CLOTH_TYPE_DRESS, key, price);

    public List<string> GetWardrobeDresses() => GetWardrobeByType(CLOTH_TYPE_DRESS);

    public void AddWardrobeBijouterie(IEnumerable<string> keys) => AddWardrobeByType(CLOTH_TYPE_BIJOUTERIE, keys);

    public void AddWardrobeBijouterie(string key, int price) => AddWardrobeByType(CLOTH_TYPE_BIJOUTERIE, key, price);

    public List<string> GetWardrobeBijouterie() => GetWardrobeByType(CLOTH_TYPE_BIJOUTERIE);

    /// <summary>
    /// For a character without a wardrobe the list comes from a temporary one, so anything added to
    /// it directly would be lost. Add through AddMinorWardrobeByType.
    /// </summary>
    public List<string> GetMinorCharacterWardrobeByType(string characterName, string clothType) =>
        Shelf(MinorWardrobe(characterName), clothType) ?? [];

    public void AddMinorWardrobeByType(string characterName, string clothType, string key, int price)
    {
        // This may be a new wardrobe that the table does not hold yet.
        var wardrobe = MinorWardrobe(characterName);
        // Store is used in place of AddAndMark because it also puts a new wardrobe into the table.
        // A NULL word, an unknown type or a duplicate stores nothing, so no empty wardrobe is left
        // in the save.
        if (key != NULL && Shelf(wardrobe, clothType) is { } shelf && shelf.AddIfNew(key))
            Store(Series.minorCharacterClothesInWardrobe, characterName, wardrobe);
    }

    /// <summary>
    /// The wardrobe is looked up again for each key. For a new character and the keys a, a, b, the
    /// first stores the wardrobe, the second is a duplicate, and b joins the stored one.
    /// </summary>
    public void AddMinorWardrobeByType(string characterName, string clothType, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            AddMinorWardrobeByType(characterName, clothType, key, 0);
    }

    /// <summary>
    /// Minor characters' faces follow the same path as their other clothes, with no special case.
    /// </summary>
    public void AddMinorWardrobeFaces(string characterName, IEnumerable<string> keys) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_FACE, keys);

    public void AddMinorWardrobeFace(string characterName, string key) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_FACE, key, 0);

    public List<string> GetMinorWardrobeFaces(string characterName) =>
        GetMinorCharacterWardrobeByType(characterName, CLOTH_TYPE_FACE);

    public void AddMinorWardrobeHairs(string characterName, IEnumerable<string> keys) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_HAIR, keys);

    public void AddMinorWardrobeHair(string characterName, string key, int price) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_HAIR, key, price);

    public List<string> GetMinorWardrobeHairs(string characterName) =>
        GetMinorCharacterWardrobeByType(characterName, CLOTH_TYPE_HAIR);

    public void AddMinorWardrobeDresses(string characterName, IEnumerable<string> keys) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_DRESS, keys);

    public void AddMinorWardrobeDress(string characterName, string key, int price) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_DRESS, key, price);

    public List<string> GetMinorWardrobeDresses(string characterName) =>
        GetMinorCharacterWardrobeByType(characterName, CLOTH_TYPE_DRESS);

    public void AddMinorWardrobeBijouterie(string characterName, IEnumerable<string> keys) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_BIJOUTERIE, keys);

    public void AddMinorWardrobeBijouterie(string characterName, string key, int price) =>
        AddMinorWardrobeByType(characterName, CLOTH_TYPE_BIJOUTERIE, key, price);

    public List<string> GetMinorWardrobeBijouterie(string characterName) =>
        GetMinorCharacterWardrobeByType(characterName, CLOTH_TYPE_BIJOUTERIE);

    /// <summary>
    /// Returns the live list, so adding to it changes the wardrobe it came from. A new clothing
    /// type needs a case here, or reads come back empty and additions are dropped.
    /// </summary>
    private static List<string>? Shelf(ClothesInWardrobe wardrobe, string clothType) => clothType switch
    {
        CLOTH_TYPE_DRESS => wardrobe.dress,
        CLOTH_TYPE_BIJOUTERIE => wardrobe.bijouterie,
        CLOTH_TYPE_HAIR => wardrobe.hair,
        CLOTH_TYPE_FACE => wardrobe.face,
        _ => null,
    };

    // A wardrobe is stored only once something hangs in it.
    private ClothesInWardrobe MinorWardrobe(string characterName) =>
        Series.minorCharacterClothesInWardrobe.GetValueOrDefault(characterName) ?? new();
}
