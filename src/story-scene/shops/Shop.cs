/*
 * Sells clothes that are tried on by a single figure. OpenShop and OpenMinorShop record the
 * customer and the type of clothes, then pass the filtered offers to the flow in the base class.
 * That flow calls Load, which dresses the figure, takes off the layer being replaced and puts the
 * offered items on the same body. When an item is taken, Give joins the layers kept by Load with
 * its name and stores the outfit for the hero or for the other character.
 */
using Services;
using static Api.StoryConsts;

namespace Quillmere.StoryScene;

/// <summary>The clothes shop, for the hero or for one of the other characters, who tries each item on.</summary>
public sealed class Shop : ShopBase
{
    public DressingRoom room = null!;

    /// <summary>
    /// The layers that stay on while items are tried. Load fills the list and Give reads it, so an
    /// outfit depends on loading having come first.
    /// </summary>
    private List<SceneObject> _layersKept = [];
    private string typeClothes = "";
    private bool _saveSelection;
    private bool _saveMinorSelection;
    private bool isMinorShop;
    private string minorCharacter = "";

    private string Customer => isMinorShop ? minorCharacter : CHARACTER_NAME;

    private List<string> Owned =>
        isMinorShop ? Data.GetMinorCharacterWardrobeByType(minorCharacter, typeClothes) : Data.GetWardrobeByType(typeClothes);

    /// <param name="saveSelection">Records the choice for the script's wardrobe checks.</param>
    public IEnumerator<Wait> OpenShop(
        string _elementsInShop, string _typeClothes, string _price, string _characteristics, string _title, bool saveSelection)
    {
        (isMinorShop, typeClothes, _saveSelection) = (false, _typeClothes, saveSelection);
        // The fields above must be set before OnSale runs, because Owned chooses the wardrobe by
        // isMinorShop and typeClothes.
        return Open(OnSale(_elementsInShop, _price, _characteristics), _title);
    }

    /// <summary>
    /// Serves another character. The last flag is stored negated: true means that the item taken is
    /// not added to that character's check wardrobe.
    /// </summary>
    public IEnumerator<Wait> OpenMinorShop(
        string _elementsInShop, string _typeClothes, string _price, string _characteristics,
        string characterName, string _title, bool excludeSaveSelected)
    {
        (isMinorShop, minorCharacter) = (true, characterName);
        (typeClothes, _saveMinorSelection) = (_typeClothes, !excludeSaveSelected);
        return Open(OnSale(_elementsInShop, _price, _characteristics), _title);
    }

    public void ApplyClothes() => Apply();

    protected override void OnCreate() => room.Load(controller.Resources);

    /// <summary>
    /// One body is enough, since the offers are layers on the same figure and ShowItem switches
    /// between them.
    /// </summary>
    protected override int CountBodies(List<Offer> offers) => 1;

    protected override Promise<SceneObject[]> Load(List<Offer> offers, SceneObject[] bodies)
    {
        _layersKept = protagonist.ShowProtagonist(bodies[0], Customer, "", 0);
        // The first layer whose name contains the type, with case respected, is hidden and dropped
        // from the list. Otherwise it would show together with the tried item and come back in the
        // outfit that Give builds. Without a match, the figure keeps its layers.
        if (_layersKept.Find(layer => layer.Name.Contains(typeClothes)) is { } replaced)
        {
            replaced.Active = false;
            _layersKept.Remove(replaced);
        }

        return Promise.All(offers.Select(offer => LoadCharacterCloth(offer.Name, bodies[0])));
    }

    protected override bool IsPaid(Offer offer) =>
        isMinorShop ? Data.HaveMinorCharacterCloth(minorCharacter, offer.Name) : Data.HavePaidCloth(offer.Name);

    /// <summary>
    /// An item with nothing to pay that is already in the wardrobe changes nothing, so its
    /// characteristics are not granted again. One that was paid for but is missing from this
    /// wardrobe still counts as a change.
    /// </summary>
    protected override bool MakesChange(Offer offer) => ToPay(offer) > 0 || !Owned.Contains(offer.Name);

    protected override void Give(Offer offer)
    {
        string[] outfit = [.. _layersKept.Select(layer => layer.Name), offer.Name];
        if (isMinorShop)
            BuyMinorCharacterClothes(offer, outfit);
        else
            BuyClothes(offer, outfit);
    }

    private void BuyClothes(Offer offer, string[] outfit)
    {
        // Reads what the hero is wearing, so it has to come before ChangeClothes puts the new
        // outfit on.
        RememberOutfit();
        controller.ChangeClothes(CHARACTER_NAME, outfit);
        controller.AddClothesInWardrobe(offer.Name, typeClothes, offer.Price);
        if (_saveSelection)
            Data.AddToCheckWardrobe(offer.Name);
    }

    private void BuyMinorCharacterClothes(Offer offer, string[] outfit)
    {
        controller.ChangeClothes(minorCharacter, outfit);
        controller.AddMinorCharacterClothesInWardrobe(minorCharacter, offer.Name, typeClothes, offer.Price);
        if (_saveMinorSelection)
            Data.AddToMinorCheckWardobeByCharacter(minorCharacter, offer.Name);
    }

    private Promise<SceneObject> LoadCharacterCloth(string name, SceneObject body) =>
        controller.Resources.GetCharacterCloth(Customer, name, body).Then(item =>
        {
            item.Get<SpriteRenderer>()!.Color = Color.White;
            ServicesProvider.Get<ILogService>().Debug($"Shop item: {item.Name}");
        });

    /// <summary>
    /// Free items stay on offer even when owned, and priced ones drop out. Of two owned items at 0
    /// and 20, the one at 0 remains.
    /// </summary>
    private List<Offer> OnSale(string names, string prices, string changes) =>
        Offer.Read(names, prices, changes).FindAll(offer => offer.Price == 0 || !Owned.Contains(offer.Name));

    // A later swap line that names no cloth puts these back.
    private void RememberOutfit()
    {
        var worn = Data.GetClothesByCharacter(CHARACTER_NAME) ?? [];
        // When nothing of a type is worn, the value remembered earlier is kept.
        Data.LastCharacterDress = FirstOf(CLOTH_TYPE_DRESS) ?? Data.LastCharacterDress;
        Data.LastCharacterAccessory = FirstOf(CLOTH_TYPE_BIJOUTERIE) ?? Data.LastCharacterAccessory;

        // Lowers the cloth's name but not clothType, which therefore has to be in lower case to
        // match.
        string? FirstOf(string clothType) => worn.Find(cloth => cloth.ToLowerInvariant().Contains(clothType));
    }
}
